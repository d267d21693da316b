#include "screen.glsl"

uniform vec2 uSettings;     // threshold, strength

void main() {
    vec3 color = texture(uPicture, vUv).rgb;
    float brightness = dot(color, vec3(0.4, 0.45, 0.15));
    oColor = vec4(color * smoothstep(uSettings.x, 1.0, brightness) * uSettings.y, 1.0);
}
