#include "lighting.glsl"

uniform sampler2D uPicture;
in vec2 vUv;
out vec4 oColor;

#ifdef FINE
// Each channel is the grain of one layer, with one half for its mean brightness.
uniform sampler2D uSecond;
uniform sampler2D uThird;
in vec2 vGrainUv;
in vec4 vFirstWeights;
in vec4 vLastWeights;
#endif

void main() {
    vec3 albedo = texture(uPicture, vUv).rgb;
#ifdef FINE
    albedo *= dot(texture(uSecond, vGrainUv), vFirstWeights) + dot(texture(uThird, vGrainUv), vLastWeights);
#endif
    oColor = vec4(albedo * litColor() + vAir, 1.0);
}
