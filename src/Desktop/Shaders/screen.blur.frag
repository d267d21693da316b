#include "screen.glsl"

uniform vec2 uStep;

// Each sample lies between two texels, so that five weigh nine.
void main() {
    vec4 near = texture(uPicture, vUv + uStep * 1.385) + texture(uPicture, vUv - uStep * 1.385);
    vec4 far = texture(uPicture, vUv + uStep * 3.231) + texture(uPicture, vUv - uStep * 3.231);
    oColor = texture(uPicture, vUv) * 0.227 + near * 0.3162 + far * 0.0703;
}
