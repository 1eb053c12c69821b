// One triangle that covers the screen, as far away as can be.
out vec2 vScreen;

void main() {
    vScreen = vec2(gl_VertexID & 2, gl_VertexID << 1 & 2) * 2.0 - 1.0;
    gl_Position = vec4(vScreen, 1.0, 1.0);
}
