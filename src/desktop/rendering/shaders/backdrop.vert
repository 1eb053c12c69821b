layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 finish;

uniform float radius;

out vec3 vRay;
out vec3 vColor;
out vec2 vFacingAndGlow;

void main() {
    vRay = position;
    vColor = color.rgb;
    vFacingAndGlow = vec2(dot(normal, toSun), finish.x);
    vec4 clip = viewProjection * vec4(position * (hazeEnd / radius), 0.0);
    gl_Position = vec4(clip.xy, clip.w * 0.999 - 0.002 * hazeEnd, clip.w);
}
