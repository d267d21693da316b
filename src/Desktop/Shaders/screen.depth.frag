#include "screen.glsl"

uniform float uLevel;

void main() {
    oColor = vec4(vec3(1.0 - 0.8 * pow(metresAt(vUv) / uLens.w, max(uLevel, 0.01))), 1.0);
}
