layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 finish;
layout(location = 4) in vec2 uv;

uniform mat4 model;
uniform mat4 normalModel;
uniform vec4 tint;
uniform vec4 coat;
uniform vec2 addedFinish;
uniform float interference;

// Software GL sets up and interpolates every output in fours, so the finish rides in the spare fourth places.
out vec4 vToEye;  // w: glow
out vec4 vNormal; // w: gloss
out vec4 vColor;
#ifdef SHADOWED
out vec3 vShadow;
#endif
#ifdef TEXTURED
out vec2 vUv;
#endif

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
#ifdef HOLOGRAM
    world.x += (hash(floor(vec3(world.y * 9.0, time * 18.0, 0.0))) - 0.5) * interference * 0.4;
#endif
    vec2 added = min(finish + addedFinish, 1.0);
    vec3 turned = normalize(mat3(normalModel) * normal);
    vToEye = vec4(eye - world, added.x);
    vNormal = vec4(turned, added.y);
    vColor = color * tint;
    vColor.rgb = mix(vColor.rgb, coat.rgb * (0.75 + 0.35 * dot(color.rgb, LUMA)), coat.a);
#ifdef SHADOWED
    // Looking the shadow up a little above the surface keeps a surface from shadowing itself.
    vShadow = (toShadowMap * vec4(world + turned * 0.06 + toSun * 0.06, 1.0)).xyz;
#endif
#ifdef TEXTURED
    vUv = uv;
#endif
    gl_Position = viewProjection * vec4(world, 1.0);
}
