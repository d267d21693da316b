#include "heavens.glsl"

uniform vec4 uStars;
in vec3 vDirection;
in vec3 vSky;
out vec4 oColor;

#ifdef FINE
// At most one star in each cell of a grid that the sky cuts through.
float stars(vec3 direction) {
    vec3 cell = floor(direction * 110.0);
    vec3 dice = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    dice += dot(dice, dice.yxz + 33.33);
    dice = fract((dice.xxy + dice.yxx) * dice.zyx);
    vec3 offset = direction * 110.0 - cell - 0.3 - 0.4 * dice;
    return max(1.0 - dot(offset, offset) * 18.0, 0.0) * max(fract(dice.x * 37.0) * 6.0 - 5.0, 0.0);
}

// Opposite the sun, with a bite out of it.
float moon(vec3 direction, float sunward) {
    float disc = clamp((-sunward - 0.9994) * 30000.0, 0.0, 1.0);
    vec3 fromBite = direction + uTowardsSun.xyz - vec3(0.014, 0.009, 0.012);
    float lit = clamp((dot(fromBite, fromBite) - 0.0008) * 9000.0, 0.06, 1.0);
    float halo = max(-sunward * 25.0 - 24.0, 0.0);
    return disc * lit * 0.85 + halo * halo * halo * 0.1;
}
#endif

void main() {
    vec3 direction = normalize(vDirection);
    float risen = clamp(direction.y * 14.0, 0.0, 1.0);
    float sunward = dot(direction, uTowardsSun.xyz);
    float glare = max(sunward * 40.0 - 39.0, 0.0);
    glare *= glare;
    float disc = clamp((sunward - 0.9994) * 9000.0, 0.0, 1.0);
    float shine = disc * (1.0 - uOvercast) + glare * glare * 0.35;
    vec3 color = vSky + uSunLight.rgb * shine * clamp(direction.y * 60.0 + 0.6, 0.0, 1.0);
#ifdef FINE
    color += uStars.rgb * uStars.a * risen * (stars(direction) + moon(direction, sunward));
#endif
    oColor = vec4(color, 1.0);
}
