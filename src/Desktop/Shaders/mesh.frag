#include "lighting.glsl"

uniform sampler2D uPicture;
in vec2 vUv;
out vec4 oColor;

#ifdef REFLECTIVE
uniform sampler2D uSecond;
uniform vec4 uReflection;   // colour, 1 with a panorama and 0 without
uniform vec4 uSpecular;     // colour, shininess
in vec3 vMirrored;

vec3 gloss() {
    vec3 direction = normalize(vMirrored);
    vec2 panorama = vec2(atan(direction.x, direction.z) / 6.2832 + 0.5, acos(direction.y) / 3.1416);
    vec3 mirrored = mix(skyColor(direction), textureLod(uSecond, panorama, 0.0).rgb * uAmbientLight.rgb, uReflection.a);
    float highlight = pow(max(dot(direction, uTowardsSun.xyz), 0.0001), 2.0 + 62.0 * uSpecular.a);
    return 0.5 * mirrored * uReflection.rgb + highlight * uSpecular.rgb * uSunLight.rgb;
}
#endif

void main() {
    vec4 color = vec4(litColor(), vShade.a);
#if defined(TEXTURED)
    color *= texture(uPicture, vUv);
#elif defined(DOT)
    vec2 offCentre = vUv * 2.0 - 1.0;
    float inside = max(1.0 - dot(offCentre, offCentre), 0.0);
    color.a *= inside * inside * (3.0 - 2.0 * inside);
#endif
#ifdef CUTOUT
    if (color.a < 0.5) discard;
    color.a = 1.0;
#endif
#ifdef REFLECTIVE
    color.rgb += gloss();
#endif
    oColor = vec4(color.rgb + vAir, color.a);
}
