in vec3 vRay;
in vec3 vColor;
in vec2 vFacingAndGlow;
out vec4 result;

void main() {
    float elevation = normalize(vRay).y;
    vec3 light = mix(mix(shade.rgb, sunlight.rgb, 0.55), sunlight.rgb, smoothstep(0.0, 0.2, vFacingAndGlow.x));
    vec3 color = vColor * mix(light, vec3(1.0), vFacingAndGlow.y);
    float clearness = smoothstep(-0.01, 0.2, elevation) * mix(0.85, 1.0, vFacingAndGlow.y);
    result = vec4(grade(mix(skyColor(elevation), color, clearness), gl_FragCoord.xy), 1.0);
}
