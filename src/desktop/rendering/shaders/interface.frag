in vec2 vUv;
in vec4 vColor;
flat in vec2 vEffect;
out vec4 result;

uniform sampler2D picture;

void main() {
#if defined(GLYPHS)
    result = vColor * clamp(texture(picture, vUv).a * vEffect.x + vEffect.y, 0.0, 1.0);
#elif defined(PICTURE)
    vec4 texel = texture(picture, vUv);
    float grey = dot(texel.rgb, vec3(0.27, 0.5, 0.1));
    result = vColor * vec4(mix(texel.rgb, vec3(grey), vEffect.x), texel.a);
#else
    result = vColor;
#endif
}
