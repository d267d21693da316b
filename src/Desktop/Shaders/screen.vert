layout(location = 0) in vec3 aPosition;

uniform float uFlip;
out vec2 vUv;

void main() {
    vUv = aPosition.xy;
    gl_Position = vec4(vUv.x * 2.0 - 1.0, (1.0 - vUv.y * 2.0) * uFlip, 0.0, 1.0);
}
