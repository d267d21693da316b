#include "lighting.glsl"

uniform sampler2D uPicture;
in vec2 vUv;
flat in float vFacet;
out vec4 oColor;

#ifdef FINE
// See TerrainCover.cs. For four layers uPicture has the weights and uSecond the grains, with one half for their mean.
uniform sampler2D uSecond;
uniform vec4 uColors[4];
in vec2 vGrainUv;

#ifdef FINEST
// The same for four more.
uniform sampler2D uThird;
uniform sampler2D uFourth;
uniform vec4 uMoreColors[4];
#endif

const float RAGGEDNESS = 0.5;
const float BLENDED_LEAD = 0.035;

// Ground is mostly seen at a slant, where the usual mip level is a blur.
const float MIP_BIAS = -1.0;

// The strongest layer wins, helped by its grain: a border is an edge, with stones and tufts reaching across.
vec3 albedo() {
    vec4 grain = texture(uSecond, vGrainUv, MIP_BIAS);
    vec4 claim = texture(uPicture, vUv) + grain * RAGGEDNESS;
    vec4 best = claim;
#ifdef FINEST
    vec4 moreGrain = texture(uFourth, vGrainUv, MIP_BIAS);
    vec4 moreClaim = texture(uThird, vUv) + moreGrain * RAGGEDNESS;
    best = max(best, moreClaim);
#endif

    float least = max(max(best.x, best.y), max(best.z, best.w)) - BLENDED_LEAD;
    vec4 shares = max(claim - least, 0.0);
    vec4 color = mat4(uColors[0], uColors[1], uColors[2], uColors[3]) * (shares * grain);
#ifdef FINEST
    vec4 moreShares = max(moreClaim - least, 0.0);
    color += mat4(uMoreColors[0], uMoreColors[1], uMoreColors[2], uMoreColors[3]) * (moreShares * moreGrain);
    shares += moreShares;
#endif
    return color.rgb * (2.0 / dot(shares, vec4(1.0)));
}
#else
vec3 albedo() {
    return texture(uPicture, vUv).rgb;
}
#endif

void main() {
    oColor = vec4(albedo() * vFacet * litColor() + vAir, 1.0);
}
