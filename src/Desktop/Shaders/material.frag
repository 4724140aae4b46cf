#version 330
// The game's one material shader, pixel half: main texture times colour times the vertex colour
// (the doll's baked light), a decal over it (DECAL), then the light from the vertices (LIT).
// Flat materials keep their colour as it is.
in vec2 mainUv;
in vec4 tint;

uniform sampler2D mainTex;
uniform vec4 color;

#ifdef DECAL
in vec2 decalUv;
uniform sampler2D decalTex;
uniform vec4 decalColor;
#endif

#ifdef LIT
in vec3 lightScale;
in vec3 lightAdd;
#endif

out vec4 finalColor;

void main()
{
    vec4 base = texture(mainTex, mainUv) * color * tint;
#ifdef DECAL
    vec4 decal = texture(decalTex, decalUv) * decalColor;
    // Paint over glass is solid: a decal makes the surface as opaque as it covers it.
    base = vec4(mix(base.rgb, decal.rgb, decal.a), max(base.a, decal.a));
#endif
#ifdef LIT
    base.rgb = base.rgb * lightScale + lightAdd;
#endif
    finalColor = base;
}
