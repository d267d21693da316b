layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

// See Instance.cs.
layout(location = 4) in vec4 aX;
layout(location = 5) in vec4 aY;
layout(location = 6) in vec4 aZ;
layout(location = 7) in vec4 aTint;
layout(location = 8) in float aGround;

vec3 placed(vec4 local) {
    return vec3(dot(aX, local), dot(aY, local), dot(aZ, local));
}
