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
// Finds which way an edge runs from the brightness of the four neighbours, and blurs along it by less than a pixel
// each way. Every pixel is read whole, without filtering, which software GL does at a fraction of the cost: the blend
// of the pixels around is what two filtered reads either side would give.
vec3 at(ivec2 offset) {
    return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), ivec2(viewport) - 1), 0).rgb;
}

vec3 finished(vec2 uv) {
    vec3 middle = at(ivec2(0)), up = at(ivec2(0, 1)), down = at(ivec2(0, -1));
    vec3 left = at(ivec2(-1, 0)), right = at(ivec2(1, 0));
    vec2 along = vec2(dot(up - down, LUMA), dot(left - right, LUMA));
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.12), -1.0, 1.0) * 0.7;

    ivec2 corner = ivec2(sign(along));
    vec3 corners = at(corner) + at(-corner);
    vec2 share = abs(along);
    return middle * (1.0 - share.x) * (1.0 - share.y) + (left + right) * 0.5 * share.x * (1.0 - share.y)
        + (up + down) * 0.5 * (1.0 - share.x) * share.y + corners * 0.5 * share.x * share.y;
}
#endif

void main() { result = vec4(finished(vScreen * 0.5 + 0.5), 1.0); }
