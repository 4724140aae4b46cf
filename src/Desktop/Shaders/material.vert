#version 330
// The game's one material shader, vertex half. Matrices arrive as the engine keeps them (row
// vectors), so points multiply from the left. Light is worked out per vertex: the meshes are
// dense where they curve, and the software rasteriser the tests run on pays for every pixel.
// A skinned mesh arrives bent already.
// The program is built once per kind of material, with switches defined after the first line:
// LIT for the lit materials, DECAL for the ones with a second picture over the first, and PRELIT
// for lit meshes whose light comes with their vertices, worked out on the CPU as here (a skinned
// part bent there; VertexLight.cs holds the same sums). Each vertex and pixel then pays only for
// what its draw uses: a flat material without a decal costs no more than the plainest textured shader.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform vec4 mainST;   // scale in xy, offset in zw

out vec2 mainUv;
out vec4 tint;

#ifdef DECAL
uniform vec4 decalST;
out vec2 decalUv;
#endif

#ifdef PRELIT
layout(location = 6) in vec3 vertexLightScale;
layout(location = 7) in vec3 vertexLightAdd;
#elif defined(LIT)
uniform mat4 model;
uniform mat4 normalMatrix;
uniform vec4 rimColor;
uniform vec4 specColor;
uniform float shininess;
uniform vec3 lightDir;        // towards the light
uniform float ambient;
uniform float lightStrength;
uniform vec3 softRim;         // a faint light round every lit silhouette
uniform vec3 cameraPos;
#endif

#ifdef LIT
out vec3 lightScale;   // what the surface colour is multiplied by
out vec3 lightAdd;     // highlight and rim, added on top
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
    gl_Position = position * mvp;
#ifdef PRELIT
    lightScale = vertexLightScale;
    lightAdd = vertexLightAdd;
#elif defined(LIT)
    vec3 worldPos = (position * model).xyz;
    vec3 n = normalize((normal * normalMatrix).xyz);
    vec3 v = normalize(cameraPos - worldPos);
    float diffuse = max(dot(n, lightDir), 0.0);
    vec3 h = normalize(lightDir + v);
    float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), max(shininess, 0.01) * 128.0) : 0.0;
    float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
    lightScale = vec3(ambient + lightStrength * diffuse);
    lightAdd = specColor.rgb * lightStrength * spec + (rimColor.rgb + softRim) * (edge * edge * edge);
#endif
}
