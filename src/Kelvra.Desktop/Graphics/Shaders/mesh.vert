layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

#ifdef SKINNED
layout(location = 4) in uvec4 boneIndices;
layout(location = 5) in vec4 boneWeights;
layout(std140) uniform Skeleton { mat4 bones[128]; };

mat4 toWorld()
{
    return bones[boneIndices.x] * boneWeights.x + bones[boneIndices.y] * boneWeights.y
        + bones[boneIndices.z] * boneWeights.z + bones[boneIndices.w] * boneWeights.w;
}
#else
uniform mat4 model;

mat4 toWorld() { return model; }
#endif

#ifdef TEXTURED
out vec2 vUv;
#endif

#ifdef DEPTH_ONLY
uniform mat4 lightProjection;
#else
uniform vec4 tint;
out vec3 vToEye, vNormal, vStillShadow, vMovingShadow;
out vec4 vColor;
#endif

void main()
{
    mat4 m = toWorld();
    vec4 world = m * vec4(position, 1);
#ifdef TEXTURED
    vUv = uv;
#endif

#ifdef DEPTH_ONLY
    gl_Position = lightProjection * world;
#else
    gl_Position = viewProjection * world;
    vToEye = eye - world.xyz;
    vColor = color * tint;

    // The cofactors keep normals square to a surface that is stretched more one way than another.
    vec3 x = m[0].xyz, y = m[1].xyz, z = m[2].xyz;
    vNormal = normalize(mat3(cross(y, z), cross(z, x), cross(x, y)) * normal) * sign(dot(x, cross(y, z)));

    // Looking the shadow up a texel off the surface, on its lit side, keeps it from shadowing itself.
    vec3 lift = vNormal * sign(dot(vNormal, toLight)) + toLight * 0.5;
    vStillShadow = (toStillShadow * vec4(world.xyz + lift * stillTexel, 1)).xyz;
    vMovingShadow = (toMovingShadow * vec4(world.xyz + lift * movingTexel, 1)).xyz;
#endif
}
