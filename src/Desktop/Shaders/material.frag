#version 330
// The game's one material shader: main texture times colour, a decal over it, then (when lit)
// one directional light with a specular highlight and a rim. Unlit materials stop after the decal.
in vec3 worldPos;
in vec3 worldNormal;
in vec2 mainUv;
in vec2 decalUv;
in vec4 tint;

uniform sampler2D mainTex;
uniform sampler2D decalTex;
uniform vec4 color;
uniform vec4 decalColor;
uniform vec4 rimColor;
uniform vec4 specColor;
uniform float shininess;
uniform int lit;
uniform int hasDecal;
uniform vec3 lightDir;    // towards the light
uniform vec3 cameraPos;

out vec4 finalColor;

const vec3 ambient = vec3(0.48);
const vec3 lightColor = vec3(0.58);
const float rimPower = 3.0;

void main()
{
    vec4 base = texture(mainTex, mainUv) * color * tint;
    if (hasDecal != 0)
    {
        vec4 decal = texture(decalTex, decalUv) * decalColor;
        base.rgb = mix(base.rgb, decal.rgb, decal.a);
    }
    if (lit == 0)
    {
        finalColor = base;
        return;
    }
    vec3 n = normalize(worldNormal);
    vec3 v = normalize(cameraPos - worldPos);
    float diffuse = max(dot(n, lightDir), 0.0);
    vec3 h = normalize(lightDir + v);
    float spec = diffuse > 0.0 ? pow(max(dot(n, h), 0.0), max(shininess, 0.01) * 128.0) : 0.0;
    float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), rimPower);
    vec3 rgb = base.rgb * (ambient + lightColor * diffuse) + specColor.rgb * lightColor * spec + rimColor.rgb * rim;
    finalColor = vec4(rgb, base.a);
}
