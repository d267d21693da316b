#include "screen.glsl"

uniform vec2 uSettings;     // radius, strength

const int SAMPLES = 12;
const float GOLDEN_ANGLE = 2.4;

// At the very middle of a texel: anywhere else, a surface seen at a slant would seem to have steps.
vec3 pointOf(vec2 texel, vec2 size) {
    return pointAt((clamp(floor(texel), vec2(0.0), size - 1.0) + 0.5) / size);
}

// Towards whichever neighbour lies on the same surface.
vec3 tangent(vec3 before, vec3 point, vec3 after) {
    return abs(after.z - point.z) < abs(point.z - before.z) ? after - point : point - before;
}

// What is near and stands above the surface's own plane hides some of the sky from it.
void main() {
    vec2 size = vec2(textureSize(uSecond, 0));
    vec2 texel = clamp(floor(gl_FragCoord.xy) * 2.0, vec2(1.0), size - 2.0);
    vec3 point = pointOf(texel, size);
    vec3 across = tangent(pointOf(texel - vec2(1, 0), size), point, pointOf(texel + vec2(1, 0), size));
    vec3 down = tangent(pointOf(texel - vec2(0, 1), size), point, pointOf(texel + vec2(0, 1), size));
    vec3 normal = normalize(cross(across, down));

    float reach = min(uSettings.x / (2.0 * uLens.y * point.z), 0.12) * size.y;
    float twist = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(0.0671, 0.00584))));
    float shade = 0.0;
    for (int i = 0; i < SAMPLES; i++) {
        float angle = float(i) * GOLDEN_ANGLE + twist * 6.2832;
        vec2 offset = vec2(cos(angle), sin(angle)) * reach * (float(i) + 0.5 + twist) / float(SAMPLES);
        vec3 way = (pointOf(texel + 0.5 + offset, size) - point) / uSettings.x;
        float squared = dot(way, way) + 0.0001;
        shade += max((dot(way, normal) - 0.04) * inversesqrt(squared) - 0.15, 0.0) * clamp(1.5 - squared, 0.0, 1.0);
    }
    shade = min(3.0 * shade / float(SAMPLES), 1.0) * clamp(2.0 - point.z / 40.0, 0.0, 1.0);
    oColor = vec4(vec3(1.0 - uSettings.y * shade), 1.0);
}
