#include "screen.glsl"

uniform vec2 uSettings;     // threshold, strength

void main() {
    vec3 color = texture(uPicture, vUv).rgb;
    float brightness = max(color.r, max(color.g, color.b));
    oColor = vec4(color * smoothstep(uSettings.x, 1.0, brightness) * uSettings.y, 1.0);
}
