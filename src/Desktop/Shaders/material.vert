#version 330
// The game's one material shader, vertex half. Matrices arrive as the engine keeps them (row
// vectors), so points multiply from the left. Light is worked out per vertex: the meshes are
// dense where they curve, and the software rasteriser the tests run on pays for every pixel.
// A skinned mesh arrives at rest and is bent here by its skeleton's pose.
// The program is built once per kind of material and mesh, with switches defined after the first
// line: LIT for the lit materials, DECAL for the ones with a second picture over the first, and
// BONES, how many bones bend a vertex at most (0 for a mesh drawn as it is, or one that moves
// with one bone as a whole). Each vertex and pixel then pays only for what its draw uses: a flat
// material without a decal costs no more than the plainest textured shader.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform vec4 mainST;   // scale in xy, offset in zw

#if BONES > 0
layout(location = 6) in vec4 vertexBoneIds;      // bone slots, as floats, the weighted ones first
layout(location = 7) in vec4 vertexBoneWeights;  // adding up to one
// The skin matrices, each as its first three columns (the fourth of a skin matrix is always
// 0, 0, 0, 1), slot after slot; the last slot stays identity for vertices at rest.
uniform vec4 bones[99];
// Adds a bone's skin matrix, times its weight, to the vertex's bend.
#define BEND(slot, weight) { int b = int(slot) * 3; bend0 += bones[b] * (weight); bend1 += bones[b + 1] * (weight); bend2 += bones[b + 2] * (weight); }
#endif

out vec2 mainUv;
out vec4 tint;

#ifdef DECAL
uniform vec4 decalST;
out vec2 decalUv;
#endif

#ifdef LIT
uniform mat4 model;
uniform mat4 normalMatrix;
uniform vec4 rimColor;
uniform vec4 specColor;
uniform float shininess;
uniform vec3 lightDir;    // towards the light
uniform vec3 cameraPos;

out vec3 lightScale;   // what the surface colour is multiplied by
out vec3 lightAdd;     // highlight and rim, added on top

const vec3 ambient = vec3(0.48);
const vec3 lightColor = vec3(0.58);
const vec3 softRim = vec3(0.1, 0.09, 0.11);   // a faint light round every lit silhouette
#endif

void main()
{
    mainUv = vertexTexCoord * mainST.xy + mainST.zw;
#ifdef DECAL
    decalUv = vertexTexCoord * decalST.xy + decalST.zw;
#endif
    tint = vertexColor;
    vec4 position = vec4(vertexPosition, 1.0);
    vec4 normal = vec4(vertexNormal, 0.0);
#if BONES > 0
    vec4 bend0 = vec4(0.0), bend1 = vec4(0.0), bend2 = vec4(0.0);
    BEND(vertexBoneIds.x, vertexBoneWeights.x)
#if BONES > 1
    BEND(vertexBoneIds.y, vertexBoneWeights.y)
#endif
#if BONES > 2
    BEND(vertexBoneIds.z, vertexBoneWeights.z)
#endif
#if BONES > 3
    BEND(vertexBoneIds.w, vertexBoneWeights.w)
#endif
    position = vec4(dot(position, bend0), dot(position, bend1), dot(position, bend2), 1.0);
    vec3 bent = vec3(dot(normal, bend0), dot(normal, bend1), dot(normal, bend2));
    if (dot(bent, bent) > 0.0) normal = vec4(bent, 0.0);
#endif
    gl_Position = position * mvp;
#ifdef LIT
    vec3 worldPos = (position * model).xyz;
    vec3 n = normalize((normal * normalMatrix).xyz);
    vec3 v = normalize(cameraPos - worldPos);
    float diffuse = max(dot(n, lightDir), 0.0);
    vec3 h = normalize(lightDir + v);
    float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), max(shininess, 0.01) * 128.0) : 0.0;
    float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
    lightScale = ambient + lightColor * diffuse;
    lightAdd = specColor.rgb * lightColor * spec + (rimColor.rgb + softRim) * (edge * edge * edge);
#endif
}
