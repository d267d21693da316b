#include "lighting.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aHalfTint;

uniform vec3 uCorner;
uniform vec3 uPictureArea;  // corner, side
out vec2 vUv;
flat out float vFacet;
#ifdef FINE
const float GRAIN_METRES = 3.0;
out vec2 vGrainUv;
#endif

// Far hills show their facets, which is all the shape that the haze leaves them.
float facet(float distance) {
    float dice = fract(sin(dot(aPosition.xz, vec2(0.1299, 0.7823))) * 437.585) - 0.5;
    float relief = dot(aNormal.xz, uTowardsSun.xz) * uSunLight.r + dice * length(aNormal.xz);
    return 1.0 + 0.8 * relief * smoothstep(80.0, 300.0, distance);
}

void main() {
    vec3 place = aPosition + uCorner;
    vFacet = facet(length(place));
    vUv = (aPosition.xz - uPictureArea.xy) / uPictureArea.z;
#ifdef FINE
    vGrainUv = aPosition.xz / GRAIN_METRES;
    light(place, aNormal, 2.0 * aHalfTint, vec3(0.0));
#else
    light(place, aNormal, vec4(1.0), vec3(0.0));
#endif
}
