#version 330
// The game's one material shader, pixel half: main texture times colour times the vertex colour
// (the doll's baked light), a decal over it, then the light from the vertices. Unlit materials get
// a plain light of one.
in vec2 mainUv;
in vec2 decalUv;
in vec4 tint;
in vec3 lightScale;
in vec3 lightAdd;

uniform sampler2D mainTex;
uniform sampler2D decalTex;
uniform vec4 color;
uniform vec4 decalColor;
uniform int hasDecal;

out vec4 finalColor;

void main()
{
    vec4 base = texture(mainTex, mainUv) * color * tint;
    if (hasDecal != 0)
    {
        vec4 decal = texture(decalTex, decalUv) * decalColor;
        // Paint over glass is solid: a decal makes the surface as opaque as it covers it.
        base = vec4(mix(base.rgb, decal.rgb, decal.a), max(base.a, decal.a));
    }
    finalColor = vec4(base.rgb * lightScale + lightAdd, base.a);
}
