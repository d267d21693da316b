#include "view.glsl"

uniform sampler2D uPicture; // noise
uniform sampler2D uSecond;  // the chart of depths, from -2 to 8 metres
uniform vec3 uChart;        // corner, side
uniform vec4 uDeep;
uniform vec4 uShallow;
uniform vec4 uMirror;
uniform vec4 uFoam;         // width at the shore, strength there, strength on crests, height of crests
uniform vec3 uLightDirection;
in vec3 vPoint;
out vec4 oColor;

void main() {
    vec2 world = vPoint.xz + uEye.xz;
    float seconds = uEye.w;
    vec4 ripple = texture(uPicture, world * vec2(0.07, 0.13) + seconds / vec2(48.0, 30.0)) - 0.5;

    // Two patterns that take turns look like one that churns.
    float turn = sin(seconds * 1.3 + ripple.a * 9.0);
    vec2 slope = ripple.rg * turn + ripple.ba * (1.0 - abs(turn));
#ifdef FINEST
    slope += 0.7 * (texture(uPicture, world * 0.3 - seconds / vec2(12.0, 20.0)).rg - 0.5);
#endif

    // In steps, so that ripples have edges as all else does.
    slope = round(slope * 9.0) / 9.0;

    vec3 ray = normalize(vPoint);
    vec3 mirrored = vec3(ray.x + slope.x * 0.5, abs(ray.y) + slope.y * 0.4, ray.z + slope.y * 0.5);
    float glancing = clamp(1.0 - mirrored.y, 0.0, 1.0);
    float mirroring = (0.06 + 0.62 * glancing * glancing * glancing * glancing) * uMirror.a;

    float depth = texture(uSecond, (world - uChart.xy) / uChart.z).r * 10.0 - 2.0;
    vec3 color = mix(uShallow.rgb, uDeep.rgb, clamp(depth * 0.25, 0.0, 1.0)) * (1.0 + slope.x * 0.35);
    color = mix(color, skyColor(normalize(mirrored)) * uMirror.rgb, mirroring);

#ifdef FINE
    float glitter = max(dot(normalize(mirrored), -uLightDirection) * 14.0 - 13.0, 0.0);
    color += (uSunLight.rgb + 0.12) * (glitter * glitter * 0.3 + step(0.85, glitter) * 0.5);
#endif

    float surf = 0.22 * sin(seconds * 0.9 + ripple.b * 5.0) + ripple.r * 0.7;
    float foam = clamp((uFoam.x - depth - surf) * 5.0, 0.0, 1.0) * uFoam.y * 2.4;
#ifdef FINEST
    foam += clamp((slope.x + slope.y - uFoam.w) * 8.0, 0.0, 1.0) * uFoam.z;
#endif
    color = mix(color, uAmbientLight.rgb + 0.4 * uSunLight.rgb, foam);

    vec4 air = airTo(vPoint);
    float opacity = clamp(0.3 + depth * 0.3 + mirroring + foam, 0.3, 1.0);
    oColor = vec4(color * air.a + air.rgb, mix(1.0, opacity, air.a));
}
