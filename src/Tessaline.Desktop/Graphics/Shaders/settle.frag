// Lets the washes settle before the lines go on: edges soften, ink runs into the corners, and the sky is laid in behind.
in vec2 screen;
uniform sampler2D picture; // alpha: how far the surface stands out of the mist
uniform sampler2D shadeMap;
layout(location = 0) out vec4 colour;
#ifdef KEEPING_LAND
layout(location = 1) out vec4 keptLand; // the land alone, as LAND_ONLY lays it
#endif

// How bright the green of the washes is at a neighbour of the pixel. The sheet's edge repeats its last row and column.
float greenAt(ivec2 pixel, ivec2 step)
{
    return texelFetch(picture, clamp(pixel + step, ivec2(0), textureSize(picture, 0) - 1), 0).g;
}

// Blurs a little along the edge that passes through the pixel, if there is one. The edge is found from the eight neighbours,
// each read whole: the nearer four count twice, as they would in four averages of two by two.
vec4 softened(vec2 uv, vec2 pixel, ivec2 at)
{
    float lowLeft = greenAt(at, ivec2(-1, -1)), lowRight = greenAt(at, ivec2(1, -1));
    float highLeft = greenAt(at, ivec2(-1, 1)), highRight = greenAt(at, ivec2(1, 1));
    float below = lowLeft + 2.0 * greenAt(at, ivec2(0, -1)) + lowRight, above = highLeft + 2.0 * greenAt(at, ivec2(0, 1)) + highRight;
    float left = lowLeft + 2.0 * greenAt(at, ivec2(-1, 0)) + highLeft, right = lowRight + 2.0 * greenAt(at, ivec2(1, 0)) + highRight;
    vec2 along = vec2(below - above, right - left) * 0.25;
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.05), -2.0, 2.0) * 0.55 * pixel;
    return 0.5 * (texture(picture, uv + along) + texture(picture, uv - along));
}

// The settling is done in two halves where a view holds still: the land, softened and shaded in its hollows, which is kept from
// frame to frame but where the depths or the washes have moved (LAND_ONLY, onto a sheet of full floats, with how far it stands
// out of the mist); and the clouds over it, which drift (FROM_LAND). Each half works out just what the whole does. The first frame
// that holds still lays the whole and keeps its land beside it, in one pass (KEEPING_LAND).
void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    float tooth = texelFetch(paperMap, pixel & 511, 0).g - 0.5;
    vec2 shade = texture(shadeMap, vec2((pixel + 1) / 2) / vec2(textureSize(shadeMap, 0))).rg * (1.0 + tooth * 0.5);
#ifdef FROM_LAND
    vec4 paint = texelFetch(picture, pixel, 0);
    vec3 land = paint.rgb;
#else
    vec4 paint = softened(screen * 0.5 + 0.5, lens.xy, pixel);
    vec3 land = paint.rgb * (1.0 - vec3(0.44, 0.41, 0.35) * shade.r * paint.a * paint.a);
#endif
#ifdef LAND_ONLY
    colour = vec4(land, paint.a);
#else
#ifdef KEEPING_LAND
    keptLand = vec4(land, paint.a);
#endif
    colour = vec4(land - paper * vec3(0.52, 0.47, 0.37) * (shade.g * overcast * (1.0 - paint.a)), 1.0);
#endif
}
