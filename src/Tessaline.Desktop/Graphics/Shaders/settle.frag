// Lets the washes settle before the lines go on: edges soften, ink runs into the corners, and the sky is laid in behind.
in vec2 screen;
uniform sampler2D picture; // alpha: how far the surface stands out of the mist
uniform sampler2D shadeMap;
out vec4 colour;

// Blurs a little along the edge that passes through the pixel, if there is one.
vec4 softened(vec2 uv, vec2 pixel)
{
    float a = texture(picture, uv + pixel * vec2(-0.5, -0.5)).g;
    float b = texture(picture, uv + pixel * vec2(0.5, -0.5)).g;
    float c = texture(picture, uv + pixel * vec2(-0.5, 0.5)).g;
    float d = texture(picture, uv + pixel * vec2(0.5, 0.5)).g;
    vec2 along = vec2(a + b - c - d, b + d - a - c);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.05), -2.0, 2.0) * 0.55 * pixel;
    return 0.5 * (texture(picture, uv + along) + texture(picture, uv - along));
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    float tooth = texelFetch(paperMap, pixel & 511, 0).g - 0.5;
    vec4 paint = softened(screen * 0.5 + 0.5, lens.xy);
    vec2 shade = texture(shadeMap, vec2((pixel + 1) / 2) / vec2(textureSize(shadeMap, 0))).rg * (1.0 + tooth * 0.5);

    vec3 land = paint.rgb * (1.0 - vec3(0.44, 0.41, 0.35) * shade.r * paint.a * paint.a);
    colour = vec4(land - paper * vec3(0.52, 0.47, 0.37) * (shade.g * overcast * (1.0 - paint.a)), 1.0);
}
