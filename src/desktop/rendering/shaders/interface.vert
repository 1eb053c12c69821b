layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 effect;

out vec2 vUv;
out vec4 vColor;
flat out vec2 vEffect;

// The stage's centre, and the scale from stage units to the window.
uniform vec4 view;

void main() {
    vUv = uv;
    vColor = color;
    vEffect = effect;
    gl_Position = vec4((position - view.xy) * view.zw, 0.0, 1.0);
}
