#include "lighting.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;

// The weights of the first four layers, and of the other four in pairs: see TerrainPatches.cs.
layout(location = 2) in vec4 aWeights;
layout(location = 3) in vec2 aPairedWeights;

uniform vec3 uCorner;
uniform vec3 uPictureArea;  // corner, side
out vec2 vUv;
#ifdef FINE
const float GRAIN_METRES = 3.0;
out vec2 vGrainUv;
out vec4 vFirstWeights;
out vec4 vLastWeights;
#endif

void main() {
    vUv = (aPosition.xz - uPictureArea.xy) / uPictureArea.z;
#ifdef FINE
    vGrainUv = aPosition.xz / GRAIN_METRES;
    vec2 high = floor(aPairedWeights / 256.0);
    vec4 last = vec4(aPairedWeights - high * 256.0, high) / 255.0;
    float total = 0.5 * max(dot(aWeights + last, vec4(1.0)), 0.01);
    vFirstWeights = aWeights / total;
    vLastWeights = last / total;
#endif
    light(aPosition + uCorner, aNormal, vec4(1.0), vec3(0.0));
}
