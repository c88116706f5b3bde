in vec3 vertexPosition;
uniform mat4 mvp;
out vec3 direction;
void main() {
    direction = vertexPosition;
    gl_Position = mvp * vec4(vertexPosition, 1);
    // On the far plane, so that the sky lies behind everything the depth buffer holds.
    gl_Position.z = gl_Position.w * .99999;
}
