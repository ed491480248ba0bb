// A surface is painted as a painter would: a pale wash, two darker ones over its shade, dry strokes, and snow left bare.
// The alpha of a whole surface is how far it stands out of the mist.
in vec4 place;
in vec4 facing;
in vec4 spot;
in vec4 pigment;
uniform vec4 tint;
#ifndef UNLIT
// The lamps that may reach this surface, as many as LAMPS says, in their order in the frame. The others give it no light at all.
// Each stands where it is over its reach (w: one over the reach), and has its colour at its strength.
uniform vec4 warmerPlaces[6];
uniform vec4 warmerColours[6];
#endif
out vec4 colour;

// The light of one lamp as warmthOf gives it, in fewer steps, as it is worked out at every pixel: the lamp is measured in its
// reaches, and one root serves both its distance and its direction.
vec3 warmthAt(vec4 lamp, vec3 colour, vec3 position, vec3 normal, float ragged)
{
    vec3 toward = lamp.xyz - position * lamp.w;
    float square = dot(toward, toward) + 1e-6;
    float over = inversesqrt(square);
    float near = max(0.0, 1.0 - square * over * ragged);
    float facing = clamp(0.7 + 0.5 * over * dot(normal, toward), 0.2, 1.0);
    return colour * (near * near * (2.0 - near) * facing);
}

// A wash that covers where the value is below zero. Its pigment gathers along the edge as it dries.
float wash(float value, float softness)
{
    return smoothstep(softness, -softness, value) * (1.0 + 0.35 * smoothstep(-0.08 - softness, 0.0, value));
}

void main()
{
    vec3 n = normalize(facing.xyz);
    vec3 sight = eye - place.xyz;
    float range = length(sight);
    float square = abs(dot(n, sight)) / range;
    float blur = range * pixelAngle * spot.w / max(square, 0.15); // grains to a pixel

    // The brush goes downward, so the finer noises are drawn out along y. They fade before they would shimmer.
    vec4 broad = texture(grainMap, spot.xyz * vec3(0.5, 0.3, 0.5) + spot.zxy * 0.07) - 0.5;
    // Where a surface lies too far for them to show at any of its pixels, they are not read at all.
#if FINER_GRAINS > 0
    vec4 streak = texture(grainMap, spot.xyz * vec3(1.7, 0.4, 1.7) + broad.gar * 0.08) - 0.5;
    streak *= smoothstep(0.05, 0.012, blur);
#else
    const vec4 streak = vec4(0.0);
#endif
#if FINER_GRAINS > 1
    vec4 hair = texture(grainMap, spot.xyz * vec3(7.3, 0.8, 7.3) + broad.arr * 0.22) - 0.5;
    hair *= smoothstep(0.014, 0.003, blur);
#else
    const vec4 hair = vec4(0.0);
#endif
    float tooth = texelFetch(paperMap, ivec2(gl_FragCoord.xy) & 511, 0).g - 0.5;

#ifdef UNLIT
    vec3 warm = vec3(0.0); // no lamp comes near enough to this surface to warm it
#else
    float edge = 1.0 + broad.g * 0.35 + streak.g * 0.15;
    vec3 warm = vec3(0.0);
    for (int i = 0; i < LAMPS; i++) warm += warmthAt(warmerPlaces[i], warmerColours[i].rgb, place.xyz, n, edge);
#endif
    float upright = smoothstep(0.95, 0.65, abs(n.y));
    float ragged = broad.g * 0.3 + streak.g * 0.14 + hair.g * 0.06 + tooth * 0.025;
    float light = dot(n, sun) * 0.5 + 0.5 + ragged + 0.45 * warm.r;
    float wet = 0.008 + blur * 1.2 + 0.12 * smoothstep(-0.05, 0.25, broad.a); // here it has bled, there it has dried sharp
    float shade = 0.42 * wash(light - 0.64, wet) + 0.4 * wash(light - 0.38, wet * 1.3);

    // Even a flat face is covered in more than one go, and the overlaps show.
    float overlap = wash(broad.r + ragged * 0.55, wet);
#ifdef FACETED
    const float curved = 0.0, pool = 0.0; // each face is flat, and its normal the same at every pixel of it
#else
    float curved = smoothstep(0.0, 0.002, length(fwidth(n)));
    float pool = upright * curved * smoothstep(0.55, 0.0, square + streak.g * 0.5 + broad.a * 0.4);
#endif
    float stroke = smoothstep(0.0, 0.3, streak.a * 0.8 + streak.b * 0.5 + broad.g * 0.5 + (shade + pool) * 0.13 - 0.06);
    float dry = stroke * smoothstep(-0.12, 0.1, hair.b + tooth * 0.3 + stroke * 0.12 - 0.06) * (0.35 + 0.65 * upright);
    float deep = 1.15 - 0.6 * dot(pigment.rgb, vec3(0.333)); // pale things are only breathed on

    // A flat face is washed in one go, and as it dries the ink runs together into pools with a dark tide line at their rims,
    // while the paper shows through between them.
    float level = (1.0 - 0.7 * curved) * (0.35 + 0.65 * upright);
    float puddle = wash(0.1 - broad.b * 0.6 - streak.b * 0.7 - tooth * 0.04, wet * 1.5);
    float density = (shade * 0.62 + pool * 0.42 + (dry * 0.36 + overlap * 0.1) * deep + level * puddle * 0.3 * deep * deep)
        * (1.0 + tooth * 0.3 + broad.r * 0.5);

    // Where the first wash is thin the paper shows through it.
    float thin = clamp(0.36 - 0.24 * overlap + broad.a * 0.45 - hair.g * 0.2 + tooth * 0.16 + level * (1.0 - puddle) * 0.4, 0.0, 1.0)
        * (1.0 - shade * 0.6);
    vec3 c = mix(pigment.rgb, sqrt(max(pigment.rgb, 0.0)) * 0.93 + 0.07, thin);
    c = mix(c, c * c * 0.45 + ink * 0.75, clamp(density, 0.0, 0.95));

#ifndef SNOWLESS
    // Near at hand the snow's edge follows the slope of the stone, frayed by the brush, and does not break into spots.
    float rag = broad.g * 0.6 + streak.g * 0.45 + hair.g * 0.22 + tooth * 0.04;
    float drift = n.y + rag * mix(0.35, 1.0, smoothstep(0.003, 0.03, blur)) - (1.0 - place.w) * 0.55 - 0.53;
    float snow = smoothstep(-0.012 - blur * 2.0, 0.012 + blur * 2.0, drift) * min(1.0, place.w * 4.0);
    c *= 1.0 - 0.25 * place.w * smoothstep(-0.2, 0.0, drift); // the wash is darkest where it stops short of the snow
    float hollow = 0.5 * wash(light - 0.7, wet) + 0.2 * wash(broad.r + ragged * 0.3 + 0.1, wet) * (1.0 + tooth);
    c = mix(c, (vec3(0.99, 0.985, 0.97) - vec3(0.23, 0.2, 0.145) * hollow) * tint.rgb, snow);
#endif

#ifdef UNLIT
    c *= daylight; // as lit() leaves it where no lamp is
#else
    c = lit(c, warm);
#endif
#ifdef GLOWLESS
    const float glow = 0.0;
#else
    float glow = facing.w;
    c = mix(c, pigment.rgb * (1.0 + ragged * 0.35), glow);
#endif

    float present = smoothstep(0.0, 1.0, pigment.a + (broad.r * 1.3 + streak.r * 0.3) * min(1.0 - pigment.a, pigment.a * 3.0));
    present *= 1.0 - haze(range) * (1.0 - glow);
#ifdef DISSOLVING
    float left = tint.a * 1.45 - clamp(0.5 + broad.b * 0.9 + broad.g * 0.6 + streak.g * 0.25 + tooth * 0.08, 0.0, 1.0);
    if (left <= 0.0) discard;
    float alpha = smoothstep(0.0, 0.45, left);
    colour = vec4(mix(paper, c * mix(0.6, 1.0, alpha), present), 1.0) * alpha;
#else
    colour = vec4(mix(paper, c, present), present);
#endif
}
