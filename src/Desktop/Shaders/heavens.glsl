// What the sky and its clouds share.
#include "view.glsl"

uniform float uOvercast;

vec3 veiledSky(vec3 direction) {
    return mix(skyColor(direction), uHorizon.rgb, uOvercast * clamp(direction.y * 4.0, 0.0, 0.85));
}

// In that direction, at a depth just short of 1.
vec4 farthest(vec3 direction, float depth) {
    vec4 clip = uEyeToClip * vec4(direction, 0.0);
    return vec4(clip.xy, clip.w * depth, clip.w);
}
