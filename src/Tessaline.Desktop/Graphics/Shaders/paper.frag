// The sheet under the picture: bare tooth shows through the ink, and the sheet darkens all a little, the corners most.
in vec2 screen;
uniform sampler2D picture; // the finished picture, where the paper goes on as it is shown
out vec4 colour;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
#ifdef SHOWING
    vec4 sheet = sheetAt(pixel, screen);
    vec3 ink = texelFetch(picture, pixel, 0).rgb;
    colour = vec4(sheet.rgb * (1.0 - ink) + ink * sheet.a, 1.0);
#else
    colour = sheetAt(pixel, screen); // blended over the finished picture
#endif
}
