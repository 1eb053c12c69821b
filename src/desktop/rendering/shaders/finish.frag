// Takes the drawn scene to the screen.
in vec2 vScreen;
out vec4 result;

uniform sampler2D picture;
uniform float radialBlur;

#ifdef BLURRED
vec3 finished(vec2 uv) {
    const int TAPS = 5;
    vec2 inward = -vScreen * length(vScreen) * radialBlur * 0.012;
    uv += inward * hash(gl_FragCoord.xyx);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < TAPS; i++) sum += texture(picture, uv + inward * float(i)).rgb;
    return sum / float(TAPS);
}
#else
// Finds which way an edge runs from the brightness of the four neighbours, and blurs along it. The neighbours are read
// whole, without filtering, which software GL does at a fraction of the cost.
float brightness(ivec2 offset) {
    ivec2 at = clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), ivec2(viewport) - 1);
    return dot(texelFetch(picture, at, 0).rgb, LUMA);
}

vec3 finished(vec2 uv) {
    vec2 pixel = 1.0 / viewport;
    vec2 along = vec2(
        brightness(ivec2(0, 1)) - brightness(ivec2(0, -1)),
        brightness(ivec2(-1, 0)) - brightness(ivec2(1, 0))
    );
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.12), -1.0, 1.0) * pixel * 0.7;
    return (texture(picture, uv - along).rgb + texture(picture, uv + along).rgb) * 0.5;
}
#endif

void main() { result = vec4(finished(vScreen * 0.5 + 0.5), 1.0); }
