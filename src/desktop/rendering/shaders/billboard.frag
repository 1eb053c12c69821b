in vec2 vUv;
in vec4 vColor;
out vec4 result;

uniform sampler2D picture;

void main() { result = texture(picture, vUv) * vColor; }
