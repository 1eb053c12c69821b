layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 vUv;
out vec4 vColor;

void main() {
    float range = distance(eye, position);
    vUv = uv;
    vColor = color * (1.0 - hazeAt(range)) * smoothstep(0.6, 2.2, range);
    gl_Position = viewProjection * vec4(position, 1.0);
}
