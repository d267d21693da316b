#include "instance.glsl"

uniform mat4 uEyeToShadow;
uniform vec2 uTiling;
out vec2 vUv;

void main() {
    vUv = aUv * uTiling;
    gl_Position = uEyeToShadow * vec4(placed(vec4(aPosition, 1.0)), 1.0);
}
