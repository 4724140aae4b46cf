#version 330
// Matrices arrive as the engine keeps them (row vectors), so points multiply from the left.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 model;
uniform mat4 normalMatrix;
uniform vec4 mainST;   // scale in xy, offset in zw
uniform vec4 decalST;

out vec3 worldPos;
out vec3 worldNormal;
out vec2 mainUv;
out vec2 decalUv;
out vec4 tint;

void main()
{
    worldPos = (vec4(vertexPosition, 1.0) * model).xyz;
    worldNormal = (vec4(vertexNormal, 0.0) * normalMatrix).xyz;
    mainUv = vertexTexCoord * mainST.xy + mainST.zw;
    decalUv = vertexTexCoord * decalST.xy + decalST.zw;
    tint = vertexColor;
    gl_Position = vec4(vertexPosition, 1.0) * mvp;
}
