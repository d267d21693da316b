#include "screen.glsl"

uniform vec2 uSettings;     // radius, strength

const int PAIRS = 4;

// On a plane, 1 / depth is the mean of any two opposite neighbours. Where they stand before that, there is a crease.
void main() {
    float depth = metresAt(vUv);
    vec2 reach = min(uSettings.x / (2.0 * uLens.xy * depth), 0.06);
    float twist = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(0.0671, 0.00584))));
    float shade = 0.0;
    for (int i = 0; i < PAIRS; i++) {
        float share = (float(i) + twist) / float(PAIRS);
        vec2 offset = vec2(cos(share * 9.0), sin(share * 9.0)) * reach * (0.2 + 0.8 * share);
        float before = (depth - 2.0 / (1.0 / metresAt(vUv + offset) + 1.0 / metresAt(vUv - offset))) / uSettings.x;
        shade += clamp(before * 5.0 - 0.1, 0.0, 1.0) * clamp(2.0 - before * 1.5, 0.0, 1.0);
    }
    oColor = vec4(vec3(1.0 - uSettings.y * shade / float(PAIRS) * clamp(2.0 - depth / 40.0, 0.0, 1.0)), 1.0);
}
