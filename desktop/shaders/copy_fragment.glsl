#include screen
void main() { color = texture(texture0, fragTexCoord); }
