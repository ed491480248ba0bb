in vec2 uv;
in vec4 pigment;
uniform sampler2D picture;
#ifdef LAYERED
// A second picture over the whole of the first, as it would be blended over it in a pass of its own.
uniform sampler2D over;
uniform vec4 overPigment;
#endif
out vec4 colour;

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
}
