#include "screen.glsl"

uniform vec4 uLights[400];  // for each light its position and range, then its colour
uniform float uCount;

void main() {
    vec3 point = pointAt(vUv);
    vec3 light = vec3(0.0);
    for (int i = 0; i < int(uCount); i++) {
        float fade = max(1.0 - distance(point, uLights[2 * i].xyz) / uLights[2 * i].w, 0.0);
        light += uLights[2 * i + 1].rgb * fade * fade;
    }
    oColor = vec4(light * (1.0 + 6.0 * texture(uPicture, vUv).rgb), 1.0);
}
