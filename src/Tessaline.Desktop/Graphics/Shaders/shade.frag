// The broad, soft things, at half size: r is how deep in a hollow each place lies, g how dark the sky is there.
in vec2 screen;
uniform sampler2D depthMap;
out vec4 colour;

// One over the depth, which runs evenly across any flat face.
float nearnessAt(ivec2 pixel)
{
    return lens.z + lens.w * texelFetch(depthMap, pixel, 0).r;
}

// Judged by what stands to either side. Something far in front is no wall of the hollow.
float hollow(ivec2 pixel, vec2 reach, float near)
{
    ivec2 offset = ivec2(reach);
    if (any(lessThan(min(pixel, textureSize(depthMap, 0) - 1 - pixel), abs(offset)))) return 0.0;
    vec2 rise = (vec2(nearnessAt(pixel + offset), nearnessAt(pixel - offset)) / near - 1.0) / (length(reach) * pixelAngle);
    return smoothstep(0.06, 0.9, rise.x + rise.y) * smoothstep(8.0, 2.0, max(rise.x, rise.y));
}

float clouds()
{
    vec3 toward = normalize(forward + right * screen.x + up * screen.y);
    vec2 aloft = toward.xz / (abs(toward.y) + 0.14);
    float cloud = texture(paperMap, aloft * 0.052 + time * wind * vec2(0.00022, 0.0001)).a;
    cloud += (texture(paperMap, aloft * 0.23 + cloud * 0.1).a - 0.5) * 0.16;
    float washes = 0.45 * smoothstep(0.3, 0.75, cloud) + 0.2 * smoothstep(0.52, 0.56, cloud) * smoothstep(0.95, 0.5, cloud);
    return (0.3 * toward.y + washes) * smoothstep(0.04, 0.45, toward.y); // none below Renderer.CloudsBegin
}

void main()
{
#ifdef CLOUDS_ONLY
    colour = vec4(0.0, clouds(), 0.0, 1.0); // the hollows are kept from the last frame, whose depths these are
#else
    ivec2 pixel = ivec2(gl_FragCoord.xy) * 2;
    float near = nearnessAt(pixel);

    // Each of four neighbours looks in other directions, and the next pass averages them.
    float turn = float((pixel.x & 2) + (pixel.y >> 1 & 1));
    float pixels = clamp(0.55 * near / pixelAngle, 13.0 * lineScale, 56.0 * lineScale) * (1.0 - 0.075 * turn);
    vec2 ray = vec2(cos(turn * 0.3927), sin(turn * 0.3927)) * max(pixels, 5.0);
    vec2 slant = vec2(ray.x - ray.y, ray.x + ray.y) * 0.7071;
    float pool = hollow(pixel, ray, near) + hollow(pixel, vec2(-ray.y, ray.x) * 0.72, near)
        + hollow(pixel, slant * 0.46, near) + hollow(pixel, vec2(-slant.y, slant.x) * 0.24, near);
#ifdef CLEAR_SKY
    colour = vec4(pool * 0.25, 0.0, 0.0, 1.0); // the settling leaves out the clouds of a sky that is not overcast
#else
    colour = vec4(pool * 0.25, clouds(), 0.0, 1.0);
#endif
#endif
}
