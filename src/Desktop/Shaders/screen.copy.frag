#include "screen.glsl"

void main() {
    oColor = texture(uPicture, vUv);
}
