in vec2 vScreen;
out vec4 result;

uniform vec3 forward;
uniform vec3 right;
uniform vec3 up;
uniform float stars;
uniform vec4 aurora;

float starlight(vec3 ray) {
    vec3 grid = ray * 60.0;
    float luck = hash(floor(grid));
    float spot = smoothstep(0.1 + 2.0 * max(luck - 0.9, 0.0), 0.04, length(fract(grid) - 0.5));
    return step(0.8, luck) * spot * (0.8 + 0.2 * sin(time * 3.0 + luck * 400.0)) * smoothstep(0.02, 0.2, ray.y);
}

vec3 curtain(vec3 ray, float height, float phase) {
    float along = ray.x * 3.0 + ray.z * 2.0 + phase;
    float above = ray.y - height - 0.05 * sin(along * 1.7 + time * 0.25) - 0.02 * sin(along * 4.3 - time * 0.4);
    float folds = 0.75 + 0.25 * sin(along * 31.0 + 3.0 * sin(along * 7.0 + time * 0.6));
    float rise = clamp(above * 4.5, 0.0, 1.0);
    vec3 color = mix(aurora.rgb, vec3(0.75, 0.3, 1.0), rise);
    return color * smoothstep(-0.015, 0.02, above) * (1.0 - rise) * (1.0 - rise) * folds;
}

void main() {
    vec3 ray = normalize(forward + right * vScreen.x + up * vScreen.y);
    vec3 color = skyColor(ray.y);
#ifdef STARS
    color += stars * starlight(ray);
#endif
#ifdef AURORA
    color += aurora.a * (0.65 * curtain(ray, 0.16, 0.0) + 0.4 * curtain(ray, 0.3, 2.4));
#endif
    result = vec4(grade(color, gl_FragCoord.xy), 1.0);
}
