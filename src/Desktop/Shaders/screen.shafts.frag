#include "screen.glsl"

uniform vec3 uSun;          // its place in the picture, how strongly it shines in
uniform vec4 uColor;

const int STEPS = 16;

// Gathers the open sky on the way to the sun. The sky has its own glow, and takes only a little more.
void main() {
    vec2 toSun = uSun.xy - vUv;
    float open = 0.0;
    for (int i = 0; i < STEPS; i++) {
        vec2 uv = vUv + toSun * (float(i) + 0.5) / float(STEPS);
        open += step(0.99999, textureLod(uSecond, uv, 0.0).r);
    }
    float nearness = max(1.0 - length(toSun * vec2(uLens.x / uLens.y, 1.0)) * 0.9, 0.0);
    float taken = 1.0 - 0.6 * step(0.99999, textureLod(uSecond, vUv, 0.0).r);
    oColor = vec4(uColor.rgb * open / float(STEPS) * nearness * nearness * taken * uSun.z, 1.0);
}
