// What every scene shader knows about the view. The layout matches ViewUniforms.
layout(std140) uniform View {
    mat4 viewProjection;
    mat4 toShadowMap;
    vec3 eye;       float time;
    vec3 toSun;     float hazeStart;
    vec2 viewport;  float hazeEnd; float vignette;
    vec4 zenith;
    vec4 horizon;
    vec4 sunlight;
    vec4 shade;
    vec4 rimLight;
};

const vec3 LUMA = vec3(0.299, 0.587, 0.114);

vec3 skyColor(float elevation) {
    float low = 1.0 - clamp(elevation * 2.0, 0.0, 1.0);
    return mix(zenith.rgb, horizon.rgb, low * low);
}

float hazeAt(float range) {
    float depth = clamp((range - hazeStart) / (hazeEnd - hazeStart), 0.0, 1.0);
    return depth * depth * (2.0 - depth);
}

// A little more saturation and a vignette. Done while shading, since a pass of its own costs software GL dearly.
vec3 grade(vec3 color, vec2 pixel) {
    vec2 fromMiddle = pixel / viewport - 0.5;
    float corner = dot(fromMiddle, fromMiddle);
    return mix(vec3(dot(color, LUMA)), color, 1.08) * (1.0 - vignette * corner * corner * vec3(1.0, 0.95, 0.55));
}

float hash(vec3 cell) {
    cell = fract(cell * 0.1031);
    cell += dot(cell, cell.zyx + 31.32);
    return fract((cell.x + cell.y) * cell.z);
}
