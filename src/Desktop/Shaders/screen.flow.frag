#include "screen.glsl"

uniform vec4 uSettings;     // centre, radius, wave distance
uniform vec4 uColor;        // colour, seconds

void main() {
    float share = length((vUv - uSettings.xy) * vec2(uLens.x / uLens.y, 1.0)) / uSettings.z;
    float rings = 0.6 + 0.4 * sin(share * (12.0 + 6.0 * uSettings.w) - uColor.a * 3.0);
    oColor = vec4(uColor.rgb * max(1.0 - share, 0.0) * rings * 0.5 / (1.0 + uSettings.w), 1.0);
}
