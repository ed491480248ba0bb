// The sheet under the picture: bare tooth shows through the ink, and the sheet darkens all a little, the corners most.
in vec2 screen;
uniform sampler2D picture; // the finished picture, where the paper goes on as it is shown
out vec4 colour;

// rgb: how much bare tooth shows through the ink; alpha: how much the sheet darkens all.
vec4 sheetAt(ivec2 pixel)
{
    vec2 sheet = texelFetch(paperMap, pixel & 511, 0).rg;
    float corner = dot(screen, screen) * 0.5;
    return vec4(vec3(0.04, 0.038, 0.032) * sheet.g * sheet.g, 1.0 - 0.05 * sheet.r - 0.075 * corner * corner);
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
#ifdef SHOWING
    vec4 sheet = sheetAt(pixel);
    vec3 ink = texelFetch(picture, pixel, 0).rgb;
    colour = vec4(sheet.rgb * (1.0 - ink) + ink * sheet.a, 1.0);
#else
    colour = sheetAt(pixel); // blended over the finished picture
#endif
}
