// Laid over the finished picture: rgb is how much bare tooth shows through the ink, alpha how much the sheet darkens all.
in vec2 screen;
out vec4 colour;

void main()
{
    vec2 sheet = texelFetch(paperMap, ivec2(gl_FragCoord.xy) & 511, 0).rg;
    float corner = dot(screen, screen) * 0.5;
    colour = vec4(vec3(0.04, 0.038, 0.032) * sheet.g * sheet.g, 1.0 - 0.05 * sheet.r - 0.075 * corner * corner);
}
