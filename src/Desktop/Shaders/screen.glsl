uniform sampler2D uPicture;
uniform sampler2D uSecond;  // depth
uniform vec4 uLens;         // half the view's width and height at one metre, near clip, far clip
in vec2 vUv;
out vec4 oColor;

float metresAt(vec2 uv) {
    return uLens.z * uLens.w / (uLens.w - textureLod(uSecond, uv, 0.0).r * (uLens.w - uLens.z));
}

// In the camera's own space.
vec3 pointAt(vec2 uv) {
    return vec3((uv * 2.0 - 1.0) * vec2(uLens.x, -uLens.y), 1.0) * metresAt(uv);
}
