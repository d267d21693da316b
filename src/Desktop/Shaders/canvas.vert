layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

uniform mat4 uPixelsToClip;
uniform vec4 uLight;
uniform vec4 uClip;
out vec4 vColor;
out vec2 vUv;

void main() {
    vColor = aColor * uLight;
    vUv = aUv;
    gl_ClipDistance[0] = aPosition.x - uClip.x;
    gl_ClipDistance[1] = aPosition.y - uClip.y;
    gl_ClipDistance[2] = uClip.z - aPosition.x;
    gl_ClipDistance[3] = uClip.w - aPosition.y;
    gl_Position = uPixelsToClip * vec4(aPosition, 1.0);
}
