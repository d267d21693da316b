#include "view.glsl"

layout(location = 0) in vec3 aPosition;

out vec3 vDirection;
out vec3 vSky;

void main() {
    vDirection = aPosition;
    vSky = skyColor(aPosition);
    vec4 clip = uEyeToClip * vec4(aPosition, 0.0);
    gl_Position = vec4(clip.xy, clip.w * 0.9999999, clip.w);
}
