// A surface is painted as a painter would: a pale wash, two darker ones over its shade, dry strokes, and snow left bare.
in vec4 place;
in vec4 facing;
in vec4 spot;
in vec4 pigment;
uniform vec4 tint;
out vec4 colour;

// A wash that covers where the value is below zero. Its pigment gathers along the edge as it dries.
float wash(float value, float softness)
{
    float inside = smoothstep(softness, -softness, value);
    return inside * (1.0 + 0.3 * smoothstep(-0.09 - softness, 0.0, value));
}

void main()
{
    vec3 n = normalize(facing.xyz);
    vec3 sight = eye - place.xyz;
    float range = length(sight);
    float square = abs(dot(n, sight)) / range;
    float blur = range * pixelAngle * spot.w / max(square, 0.15); // grains to a pixel

    vec4 broad = texture(grainMap, spot.xyz * vec3(0.55, 0.3, 0.55) + spot.zxy * 0.07) - 0.5;
    vec4 streak = texture(grainMap, spot.xyz * vec3(2.3, 0.42, 2.3) + broad.gar * 0.11) - 0.5;
    vec4 speck = texture(grainMap, spot.xyz * 7.1 + spot.yzx * 2.3) - 0.5;
    streak *= smoothstep(0.035, 0.008, blur);
    speck *= smoothstep(0.011, 0.002, blur);

    float upright = smoothstep(0.95, 0.65, abs(n.y));
    float light = dot(n, sun) * 0.5 + 0.5 + broad.g * 0.3 + streak.g * 0.13 + streak.b * 0.08 + speck.g * 0.05;
    float wet = 0.012 + blur * 1.5 + 0.11 * smoothstep(-0.08, 0.22, broad.a); // here it has bled, there it has dried sharp
    float shade = 0.4 * wash(light - 0.63, wet) + 0.42 * wash(light - 0.38, wet * 1.3);

    float pool = upright * smoothstep(0.5, 0.0, square + streak.g * 0.5 + broad.a * 0.4) * smoothstep(0.0, 0.02, length(fwidth(n)) * 9.0);
    float dry = smoothstep(0.07, 0.2, streak.b + speck.b * 0.35 + broad.g * 0.35 + (shade + pool) * 0.12 - 0.1) * (0.3 + 0.7 * upright);
    float density = shade * 0.62 + pool * 0.36 + dry * 0.26;
    density *= 1.0 + speck.b * 0.45 + broad.r * 0.5;

    // The first wash is uneven too: where it is thin the paper shows.
    float thin = clamp(0.1 - broad.r * 0.42 - streak.a * 0.16 - speck.g * 0.14, 0.0, 1.0) * (1.0 - shade * 0.7);
    vec3 c = mix(pigment.rgb, sqrt(max(pigment.rgb, 0.0)), thin * 1.4);
    c = mix(c, c * c * 0.5 + ink * 0.7, clamp(density, 0.0, 0.95));

    float drift = n.y + broad.g * 0.55 + streak.g * 0.3 + speck.g * 0.1 - (1.0 - place.w) * 0.55 - 0.53;
    float snow = smoothstep(-0.012 - blur * 2.0, 0.012 + blur * 2.0, drift) * min(1.0, place.w * 4.0);
    c *= 1.0 - 0.2 * place.w * smoothstep(-0.16, 0.0, drift); // the wash is darkest where it stops short of the snow
    float hollow = 0.55 * wash(light - 0.66, wet * 1.5) + 0.45 * smoothstep(0.0, 0.3, broad.r + streak.r * 0.25 + speck.g * 0.12);
    c = mix(c, (vec3(0.99, 0.985, 0.972) - vec3(0.2, 0.18, 0.135) * hollow) * tint.rgb, snow);

    c = lit(c, warmth(place.xyz, n, 1.0 + broad.g * 0.3 + streak.g * 0.12));
    c = mix(c, pigment.rgb * (1.0 + broad.g * 0.12 + speck.g * 0.06), facing.w);

    float present = smoothstep(0.0, 1.0, pigment.a + (broad.r * 1.3 + streak.r * 0.3) * min(1.0 - pigment.a, pigment.a * 3.0));
    float alpha = 1.0;
#ifdef DISSOLVING
    float left = tint.a * 1.3 - clamp(0.5 + broad.b * 0.9 + streak.g * 0.6 + speck.g * 0.25, 0.0, 1.0);
    if (left <= 0.0) discard;
    alpha = smoothstep(0.0, 0.3, left);
    c = mix(c * 0.5, c, alpha);
#endif
    colour = vec4(mix(paper, c, present * (1.0 - haze(range) * (1.0 - facing.w))), 1.0) * alpha;
}
