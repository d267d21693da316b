#include "heavens.glsl"

layout(location = 0) in vec3 aPosition;

out vec3 vDirection;
out vec3 vSky;

void main() {
    vDirection = aPosition;
    vSky = veiledSky(aPosition);
    gl_Position = farthest(aPosition, 0.9999999);
}
