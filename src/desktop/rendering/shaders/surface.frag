in vec4 vToEye;  // w: glow
in vec4 vNormal; // w: gloss
in vec4 vColor;
out vec4 result;

#ifdef TEXTURED
in vec2 vUv;
uniform sampler2D picture;
#endif

#ifdef SHADOWED
in vec3 vShadow;
uniform sampler2DShadow shadowMap;

float sunReach() {
    vec2 fromMiddle = abs(vShadow.xy - 0.5);
    float beyondMap = smoothstep(0.42, 0.5, max(fromMiddle.x, fromMiddle.y));
    return max(texture(shadowMap, vShadow), beyondMap);
}
#else
float sunReach() { return 1.0; }
#endif

#ifdef DISSOLVING
uniform float dissolve;
uniform vec4 dissolveEdge;

vec3 crumble(vec3 color) {
    vec3 world = eye - vToEye.xyz;
    float margin = dissolve * 1.15 - hash(floor(world * 9.0 + 0.37));
    if (margin <= 0.0) discard;
    return margin < 0.15 ? mix(color, dissolveEdge.rgb, dissolveEdge.a) : color;
}
#else
vec3 crumble(vec3 color) { return color; }
#endif

vec3 toon(vec3 paint, vec3 normal, vec3 toEye, float edge) {
    float glow = vToEye.w, gloss = vNormal.w;
    float facing = dot(normal, toSun);
    float lit = smoothstep(0.02, 0.16, facing) * sunReach();

    vec3 inShade = shade.rgb * (0.98 + 0.1 * normal.y + 0.06 * facing);
    vec3 inSun = sunlight.rgb * (0.86 + 0.08 * smoothstep(0.42, 0.54, facing) + 0.08 * facing);
    vec3 color = paint * mix(inShade, inSun, lit);

    // Level ground is always seen edge-on, and must not light up for it.
    float rim = smoothstep(0.58, 0.82, edge) * (1.0 - normal.y * normal.y);
    color += rimLight.rgb * (paint * 0.6 + 0.4) * rim * (0.1 + 0.24 * gloss);

    float mirrored = dot(normal, normalize(toSun + toEye));
    color += sunlight.rgb * smoothstep(0.978, 0.986, mirrored) * gloss * lit * 0.5;
    return mix(color, paint * 1.12 + 0.06 * (1.0 - edge), glow);
}

void main() {
    float range = length(vToEye.xyz);
    vec3 toEye = vToEye.xyz / range;
    vec3 normal = normalize(vNormal.xyz);
    float edge = 1.0 - abs(dot(normal, toEye));
    float haze = hazeAt(range) * (1.0 - 0.5 * vToEye.w * (1.0 - hazeAt(range)));

    vec4 paint = vColor;
#ifdef TEXTURED
    vec4 texel = texture(picture, vUv);
    paint *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif

#if defined(FLAT) || defined(LIGHT)
    vec3 color = paint.rgb;
    float cover = paint.a;
#elif defined(HOLOGRAM)
    float scanLine = step(0.4, fract((eye.y - vToEye.y) * 9.0 - time * 2.0));
    vec3 color = paint.rgb + edge * edge * 0.7;
    float cover = paint.a * (0.4 + 0.25 * scanLine + 0.35 * edge);
#elif defined(GLASS)
    vec3 color = toon(paint.rgb, normal, toEye, edge);
    float cover = mix(paint.a, 1.0, edge * edge * 0.8);
#else
    vec3 color = toon(paint.rgb, normal, toEye, edge);
    float cover = 1.0;
#endif

    color = crumble(color);
#ifdef LIGHT
    result = vec4(color * cover * (1.0 - haze), 0.0);
#else
    result = vec4(grade(mix(color, skyColor(-toEye.y), haze), gl_FragCoord.xy) * cover, cover);
#endif
}
