// The sheet under the picture, laid over it as it is shown: bare tooth shows through the ink, and the sheet darkens all a
// little, the corners most.
in vec2 screen;
uniform sampler2D picture; // the finished picture
out vec4 colour;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec2 sheet = texelFetch(paperMap, pixel & 511, 0).rg;
    float corner = dot(screen, screen) * 0.5;
    vec3 tooth = vec3(0.04, 0.038, 0.032) * sheet.g * sheet.g;
    vec3 ink = texelFetch(picture, pixel, 0).rgb;
    colour = vec4(tooth * (1.0 - ink) + ink * (1.0 - 0.05 * sheet.r - 0.075 * corner * corner), 1.0);
}
