#include "heavens.glsl"
#include "instance.glsl"

uniform vec4 uCloudLight;   // colour, softness
out vec3 vColor;

void main() {
    vec3 point = placed(vec4(aPosition, 1.0));
    vec3 direction = normalize(point);
    vec3 normal = normalize(placed(vec4(aNormal, 0.0)));

    // Light also comes through a cloud, the more the nearer to the sun it stands.
    float sunward = max(dot(direction, uTowardsSun.xyz), 0.0);
    float lit = clamp(0.5 + 0.4 * dot(normal, uTowardsSun.xyz) + 0.22 * normal.y + 0.22 * pow(sunward, 4.0), 0.0, 1.0);
    vec3 shade = mix(uHorizon.rgb, uAmbientLight.rgb, 0.3);
    vec3 sunny = 0.6 * uHorizon.rgb + 0.3 * uAmbientLight.rgb + 0.34 * uCloudLight.rgb;
    vec3 color = mix(mix(shade, sunny, lit), uHorizon.rgb * (0.72 + 0.3 * lit), uOvercast);

    float clear = smoothstep(0.0, 0.22, direction.y) * (1.0 - 0.4 * uCloudLight.a);
    vColor = mix(veiledSky(direction), color, clear);
    gl_Position = farthest(point, 0.999999);
}
