#include "lighting.glsl"
#include "instance.glsl"

uniform vec4 uColor;
uniform vec4 uEmission;
uniform vec2 uTiling;
uniform vec2 uGrass;        // the distance at which it has sunk away, how far it sways
out vec2 vUv;
#ifdef REFLECTIVE
out vec3 vMirrored;
#endif

// Less of the sky reaches what is near the ground. Batch.cs does the same to merged meshes.
float groundShade(float height) {
    return 0.74 + 0.26 * clamp(height / 1.3, 0.0, 1.0);
}

void main() {
    vec3 point = placed(vec4(aPosition, 1.0));
    vec3 squaredScale = aX.xyz * aX.xyz + aY.xyz * aY.xyz + aZ.xyz * aZ.xyz;
    vec3 normal = normalize(placed(vec4(aNormal / squaredScale, 0.0)));
    vec4 color = aColor * aTint * uColor;
    color.rgb *= groundShade(point.y - aGround);

#ifdef GRASS
    // The alpha of a vertex is its height over its root, as TerrainMeadow.cs writes it.
    float height = aColor.a * 4.0;
    color.a = 1.0;
    point.y -= height * smoothstep(0.75 * uGrass.x, uGrass.x, length(point)) * 1.1;
    float gust = sin(uEye.w * 1.7 + dot(aPosition.xz, vec2(0.35, 0.21))) + 0.4 * sin(uEye.w * 3.1 + aPosition.z);
    point.xz += vec2(0.5, 0.3) * gust * height * uGrass.y;
#endif

    vUv = aUv * uTiling;
#ifdef REFLECTIVE
    vMirrored = reflect(point, normal);
#endif
    light(point, normal, color, uEmission.rgb);
}
