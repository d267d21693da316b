uniform sampler2D uPicture;
in vec4 vColor;
in vec2 vUv;
out vec4 oColor;

void main() {
    oColor = vColor * texture(uPicture, vUv);
}
