in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
out vec4 color;
