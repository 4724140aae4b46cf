#version 330
// The game's one material shader, vertex half. Matrices arrive as the engine keeps them (row
// vectors), so points multiply from the left. Light is worked out per vertex: the meshes are
// dense where they curve, and the software rasteriser the tests run on pays for every pixel.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 model;
uniform mat4 normalMatrix;
uniform vec4 mainST;   // scale in xy, offset in zw
uniform vec4 decalST;
uniform int lit;
uniform vec4 rimColor;
uniform vec4 specColor;
uniform float shininess;
uniform vec3 lightDir;    // towards the light
uniform vec3 cameraPos;

out vec2 mainUv;
out vec2 decalUv;
out vec4 tint;
out vec3 lightScale;   // what the surface colour is multiplied by
out vec3 lightAdd;     // highlight and rim, added on top

const vec3 ambient = vec3(0.48);
const vec3 lightColor = vec3(0.58);
const vec3 softRim = vec3(0.1, 0.09, 0.11);   // a faint light round every lit silhouette

void main()
{
    mainUv = vertexTexCoord * mainST.xy + mainST.zw;
    decalUv = vertexTexCoord * decalST.xy + decalST.zw;
    tint = vertexColor;
    gl_Position = vec4(vertexPosition, 1.0) * mvp;
    if (lit == 0)
    {
        lightScale = vec3(1.0);
        lightAdd = vec3(0.0);
        return;
    }
    vec3 worldPos = (vec4(vertexPosition, 1.0) * model).xyz;
    vec3 n = normalize((vec4(vertexNormal, 0.0) * normalMatrix).xyz);
    vec3 v = normalize(cameraPos - worldPos);
    float diffuse = max(dot(n, lightDir), 0.0);
    vec3 h = normalize(lightDir + v);
    float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), max(shininess, 0.01) * 128.0) : 0.0;
    float edge = 1.0 - clamp(dot(n, v), 0.0, 1.0);
    lightScale = ambient + lightColor * diffuse;
    lightAdd = specColor.rgb * lightColor * spec + (rimColor.rgb + softRim) * (edge * edge * edge);
}
