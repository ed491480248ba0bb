// Strokes, pictures and halos. The result is premultiplied.
in vec4 place;
in vec4 brush;
in vec4 pigment;
#ifdef DISSOLVING
in vec2 grain;
#endif
uniform sampler2D picture;
uniform sampler2D depthMap; // the surfaces' depths
#ifdef LAMPS
// The lamps that reach some of the run's pictures, as many as LAMPS says, in their order in the frame. The others give it no light.
uniform vec4 warmerPlaces[6];
uniform vec4 warmerColours[6];
#endif
out vec4 colour;

void main()
{
#ifdef HALO
    float range = distance(place.xyz, eye);
    float reach = length(brush.xy * 2.0 - 1.0) * (0.97 + 0.06 * texture(paperMap, brush.xy * 0.5).a);
    float fade = max(0.0, 1.0 - reach);
    // A surface nearer than the lamp stands in front of it and hides the glow; one beside or behind it only catches the light.
    float surface = 1.0 / (lens.z + lens.w * texelFetch(depthMap, ivec2(gl_FragCoord.xy), 0).r);
    float shown = smoothstep(brush.z - 0.5 * brush.w, brush.z - 0.15 * brush.w, surface);
    float glow = pigment.a * fade * fade * (0.55 + 0.45 * fade) * (1.0 - 0.5 * haze(range)) * shown;
    colour = vec4(mix(pigment.rgb, vec3(1.0), 0.3 * fade * fade * fade) * glow, glow * mix(0.7, 1.0, paper.g));
#else
#ifdef STROKE
    float bristle = texture(paperMap, vec2(brush.x * 0.23, brush.y * 0.07 + brush.x * 0.031)).b;
    float fine = smoothstep(2.5, 1.0, brush.w); // too thin to show single bristles
    float inked = smoothstep(-0.1 - 0.2 * fine, 0.14 + 0.2 * fine, brush.z - bristle - 0.16 * brush.y * brush.y + 0.06);
    float edge = clamp((1.0 - abs(brush.y)) * brush.w / max(1.0, brush.w * 0.3), 0.0, 1.0);
    colour = vec4(pigment.rgb, 1.0) * min(pigment.a * edge * inked * (1.1 - 0.3 * bristle), 1.0);
#else
    vec4 texel = texture(picture, brush.xy, -0.4);
    vec4 paint = vec4(texel.rgb / max(texel.a, 0.002), texel.a) * pigment;
#ifdef DISSOLVING
    paint.a *= smoothstep(0.0, 1.0, brush.z + (texture(paperMap, grain * 0.4).a - 0.5) * 4.0 * brush.z * (1.0 - brush.z));
#endif
#ifdef GLOWING
    colour = vec4(paint.rgb, 1.0) * min(paint.a, 1.0); // it glows through whatever light and mist lie before it
#else
#ifdef UNLIT
    vec3 shown = paint.rgb * daylight; // as lit() leaves it where no lamp is: none reaches any picture of this run
#else
    vec3 warm = vec3(0.0);
    for (int i = 0; i < LAMPS; i++) warm += warmthOf(warmerPlaces[i], warmerColours[i].rgb, place.xyz, vec3(0.0), 1.0);
    vec3 shown = lit(paint.rgb, warm);
#endif
    vec3 c = mix(shown, paper, haze(distance(place.xyz, eye)));
    colour = vec4(mix(c, paint.rgb, place.w), 1.0) * min(paint.a, 1.0);
#endif
#endif
#endif
}
