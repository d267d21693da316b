#include "view.glsl"

layout(location = 0) in vec3 aPosition;

uniform vec4 uPlace;        // centre, side
out vec3 vPoint;

void main() {
    vPoint = uPlace.xyz + aPosition * uPlace.w;
#ifdef FINE
    vec2 world = vPoint.xz + uEye.xz;
    float swell = sin(dot(world, vec2(0.31, 0.12)) + uEye.w * 1.1) + sin(dot(world, vec2(-0.13, 0.43)) + uEye.w * 1.4);
    vPoint.y += 0.07 * swell * clamp(1.5 - length(vPoint) / 50.0, 0.0, 1.0);
#endif
    gl_Position = uEyeToClip * vec4(vPoint, 1.0);
}
