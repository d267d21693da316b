// Sun, sky and air are worked out for each vertex. Only shadows and lamps cost anything for each pixel.
#include "view.glsl"

passed vec4 vShade;         // the surface in the shade, and its alpha
passed vec3 vAir;
#ifdef SHADOWED
passed vec3 vSunlit;        // what the sun adds
passed vec3 vShadowPoint;
uniform sampler2DShadow uShadowMap;
#endif
#ifdef LAMPS
passed vec3 vAlbedo;
passed vec3 vPoint;
passed vec3 vNormal;
#endif

#ifdef VERTEX
// Cool light from above, and a dimmer, warmer one from the ground; walls differ a little so that corners show.
// At night more of it comes from the moon's side.
vec3 skyLight(vec3 normal) {
    vec3 light = mix(vec3(0.66, 0.60, 0.52), vec3(1.04), normal.y * 0.5 + 0.5);
    float moonlit = clamp(-uTowardsSun.y * 5.0, 0.0, 1.0) * (max(-dot(normal, uTowardsSun.xyz), 0.0) - 0.25);
    return uAmbientLight.rgb * (light + dot(normal.xz, vec2(0.05, -0.08)) + 0.55 * moonlit);
}

// A low sun still gilds level ground.
vec3 sunLight(vec3 normal) {
    float facing = clamp(dot(normal, uTowardsSun.xyz) * 0.92 + 0.08, 0.0, 1.0);
    return uSunLight.rgb * facing * (1.55 - 0.7 * facing);
}

void light(vec3 point, vec3 normal, vec4 color, vec3 emission) {
    gl_Position = uEyeToClip * vec4(point, 1.0);
    vec4 air = airTo(point);
    vec3 albedo = color.rgb * air.a;
#ifdef ADDITIVE
    vAir = vec3(0.0);
#else
    vAir = air.rgb + emission * air.a;
#endif

#if defined(UNLIT)
    vShade = vec4(albedo, color.a);
#elif defined(SHADOWED)
    vShade = vec4(albedo * skyLight(normal), color.a);
    vSunlit = albedo * sunLight(normal);
    vec3 lifted = point + normal * uShadowBias.x + uTowardsSun.xyz * uShadowBias.y;
    vShadowPoint = (uEyeToShadowMap * vec4(lifted, 1.0)).xyz;
#else
    vShade = vec4(albedo * (skyLight(normal) + sunLight(normal)), color.a);
#endif

#ifdef LAMPS
    vAlbedo = albedo;
    vPoint = point;
    vNormal = normal;
#endif
}
#else
#if defined(SOFT)
float sunshine() {
    vec3 aside = vec3(0.9, 0.4, 0.0) / float(textureSize(uShadowMap, 0).x);
    vec3 above = vec3(-aside.y, aside.x, 0.0);
    return 0.25 * (texture(uShadowMap, vShadowPoint + aside) + texture(uShadowMap, vShadowPoint - aside)
        + texture(uShadowMap, vShadowPoint + above) + texture(uShadowMap, vShadowPoint - above));
}
#elif defined(SHADOWED)
float sunshine() {
    return texture(uShadowMap, vShadowPoint);
}
#endif

// The surface before its texture and the air.
vec3 litColor() {
    vec3 color = vShade.rgb;
#ifdef SHADOWED
    vec3 offCentre = abs(vShadowPoint - 0.5);
    float beyond = clamp(max(max(offCentre.x, offCentre.y), offCentre.z) * 12.0 - 5.0, 0.0, 1.0);
    color += vSunlit * max(sunshine(), beyond);
#endif
#ifdef LAMPS
    vec3 lamps = vec3(0.0);
    for (int i = 0; i < int(uLampCount); i++) {
        vec3 ray = vPoint - uLamps[i].place.xyz;
        float squared = dot(ray, ray) + 0.0001;
        ray *= inversesqrt(squared);
        float reach = squared * uLamps[i].place.w;
        float fade = max(1.0 - reach, 0.0);
        float cone = clamp(dot(ray, uLamps[i].cone.xyz) + uLamps[i].cone.w, 0.0, 1.0);
        float facing = clamp(0.45 - 0.7 * dot(ray, vNormal), 0.0, 1.0);
        lamps += uLamps[i].color.rgb * (fade * fade * cone * facing * 1.6 / (1.0 + 5.0 * reach));
    }
    color += vAlbedo * lamps / (1.0 + 0.3 * lamps);
#endif
    return color;
}
#endif
