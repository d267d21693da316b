// What every shader of one picture shares; Shot.cs fills it. Positions are in world space, less the eye's.
#define MOST_LAMPS 8

struct Lamp {
    vec4 place;             // position, 1 / range squared
    vec4 color;
    vec4 cone;              // see Lamps.cs
};

layout(std140) uniform View {
    mat4 uEyeToClip;
    mat4 uEyeToShadowMap;
    vec4 uEye;              // position in the world, seconds
    vec4 uTowardsSun;
    vec4 uSunLight;
    vec4 uAmbientLight;
    vec4 uHorizon;
    vec4 uZenith;
    vec4 uSunGlow;
    vec4 uMist;             // colour, opacity
    vec4 uFogRange;         // start, end
    vec4 uMistRange;        // start, end, bottom, depth
    vec2 uShadowBias;       // along the normal, towards the sun
    float uLampCount;
    Lamp uLamps[MOST_LAMPS];
};

// The clear sky in a direction. Fog has the same colour, so that the distance melts into it.
vec3 skyColor(vec3 direction) {
    float height = max(direction.y, 0.0);
    vec3 color = mix(uHorizon.rgb, uZenith.rgb, height / (height + 0.35) * 1.35);
    float sunward = max(dot(direction, uTowardsSun.xyz), 0.0);
    float halo = sunward * sunward * sunward;
    float core = halo * halo * halo;

    // The glow lies along the horizon, and rises above it only close to the sun.
    float glow = 0.5 * halo * (1.0 - height) * (1.0 - height) + 0.4 * core * core;
    return mix(color, max(uSunGlow.rgb, color), glow);
}

// What the air adds to a point's colour, and in a the share of that colour which gets through.
vec4 airTo(vec3 point) {
    float distance = length(point);
    float fog = clamp((distance - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0);
    fog = mix(fog, fog * fog * (3.0 - 2.0 * fog), 0.6);
    float lowness = clamp(1.0 - (point.y - uMistRange.z) / uMistRange.w, 0.0, 1.0);
    float mist = uMist.a * lowness * smoothstep(uMistRange.x, uMistRange.y, distance);
    vec3 added = mix(uMist.rgb * mist, skyColor(point / max(distance, 0.001)), fog);
    return vec4(added, (1.0 - fog) * (1.0 - mist));
}
