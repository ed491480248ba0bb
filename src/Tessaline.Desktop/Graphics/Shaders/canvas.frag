in vec2 uv;
in vec4 pigment;
uniform sampler2D picture;
#ifdef LAYERED
// A second picture over the whole of the first, as it would be blended over it in a pass of its own.
uniform sampler2D over;
uniform vec4 overPigment;
#endif
#ifdef PAPERED
// The paper goes on in the same pass, over all that it leaves, as it would in a pass of its own after it.
uniform vec4 sheetSize; // xy: the screen's pixels
#ifdef SHOWN
uniform sampler2D under; // the finished picture, which the pass lays its layers and the paper over as it is shown
out vec4 colour;
#else
// Blended over the finished picture: what the pass lays on it, and how much of each of its colours is kept under that.
layout(location = 0, index = 0) out vec4 colour;
layout(location = 0, index = 1) out vec4 kept;
#endif
#else
out vec4 colour;
#endif

void main()
{
#ifdef FLAT_UNDER
    colour = pigment; // a plain colour, or an opaque picture tinted black
#else
    colour = texture(picture, uv, -0.4) * pigment;
#endif
#ifdef LAYERED
    vec4 top = texture(over, uv, -0.4) * overPigment;
    colour = vec4(top.rgb + colour.rgb * (1.0 - top.a), 1.0 - (1.0 - colour.a) * (1.0 - top.a));
#endif
#ifdef PAPERED
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 sheet = sheetAt(pixel, gl_FragCoord.xy / sheetSize.xy * 2.0 - 1.0);
#ifdef SHOWN
    vec3 ink = colour.rgb + texelFetch(under, pixel, 0).rgb * (1.0 - colour.a);
    colour = vec4(sheet.rgb * (1.0 - ink) + ink * sheet.a, 1.0);
#else
    // Over a colour d, the layers leave ink = colour + d (1 - its alpha), and the paper over that leaves
    // sheet (1 - ink) + ink times the sheet's darkening: a part that this pass lays, and a part of d kept.
    vec3 through = sheet.a - sheet.rgb;
    kept = vec4(through * (1.0 - colour.a), 1.0 - colour.a);
    colour = vec4(sheet.rgb + through * colour.rgb, colour.a);
#endif
#endif
}
