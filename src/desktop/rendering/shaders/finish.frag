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
// Finds which way an edge runs from the brightness of the four corners, and blurs along it.
vec3 finished(vec2 uv) {
    vec2 pixel = 1.0 / viewport;
    vec3 a = texture(picture, uv + pixel * vec2(-0.5, -0.5)).rgb;
    vec3 b = texture(picture, uv + pixel * vec2(0.5, -0.5)).rgb;
    vec3 c = texture(picture, uv + pixel * vec2(-0.5, 0.5)).rgb;
    vec3 d = texture(picture, uv + pixel * vec2(0.5, 0.5)).rgb;
    vec2 along = vec2(dot(c + d - a - b, LUMA), dot(a + c - b - d, LUMA));
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.12), -1.0, 1.0) * pixel * 0.7;
    return (texture(picture, uv - along).rgb + texture(picture, uv + along).rgb) * 0.5;
}
#endif

void main() { result = vec4(finished(vScreen * 0.5 + 0.5), 1.0); }
