layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColour;
layout(location = 3) in vec3 vertexManner; // glow, load, pixels

out vec4 place; // w: glow
out vec4 brush; // uv, load, pixels
out vec4 pigment;
#ifdef DISSOLVING
out vec2 grain; // where on the picture, whose paper it dissolves along
#endif

void main()
{
    place = vec4(vertexPosition, vertexManner.x);
    brush = vec4(vertexUv, vertexManner.yz);
#ifdef DISSOLVING
    // A print that shares a sheet carries its own corner in its pixels, twelve bits each way, one up so that none means none.
    float corner = vertexManner.z - 1.0;
    float down = floor(corner / 4096.0);
    grain = corner < 0.0 ? vertexUv : vec2(corner - down * 4096.0, down) / 4095.0;
#endif
#ifdef STROKE
    // A stroke is one colour along its length, so its light and mist are worked out at its corners, not at each of its pixels.
    vec3 c = mix(lit(vertexColour.rgb, warmth(vertexPosition, vec3(0.0), 1.0)), paper, haze(distance(vertexPosition, eye)));
    pigment = vec4(mix(c, vertexColour.rgb, vertexManner.x), vertexColour.a);
#else
    pigment = vertexColour;
#endif

    // A hair nearer than it is, so that it wins over a surface that it lies on.
    gl_Position = projection * vec4(mix(vertexPosition, eye, 0.001), 1.0);
}
