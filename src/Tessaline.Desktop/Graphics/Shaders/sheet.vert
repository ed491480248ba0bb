// One triangle that covers the picture, behind everything; or, round a hole where nothing of it can show, four bands.
out vec2 screen;

#ifdef FRAMED
uniform vec4 hole; // from -1 to 1: left, bottom, right, top

void main()
{
    // Below the hole, above it, to its left and to its right: two triangles each, that meet those beside them edge to edge.
    int band = gl_VertexID / 6, corner = gl_VertexID % 6;
    vec4 box = band == 0 ? vec4(-1.0, -1.0, 1.0, hole.y) : band == 1 ? vec4(-1.0, hole.w, 1.0, 1.0)
        : band == 2 ? vec4(-1.0, hole.y, hole.x, hole.w) : vec4(hole.z, hole.y, 1.0, hole.w);
    vec2 along = vec2(corner == 1 || corner == 2 || corner == 4 ? 1.0 : 0.0, corner == 2 || corner == 4 || corner == 5 ? 1.0 : 0.0);
    screen = mix(box.xy, box.zw, along);
    gl_Position = vec4(screen, 1.0, 1.0);
}
#elif defined(HOLE)
uniform vec4 hole;

// The hole alone, as near as can be.
void main()
{
    vec2 along = vec2(gl_VertexID == 1 || gl_VertexID == 2 || gl_VertexID == 4 ? 1.0 : 0.0,
        gl_VertexID == 2 || gl_VertexID == 4 || gl_VertexID == 5 ? 1.0 : 0.0);
    screen = mix(hole.xy, hole.zw, along);
    gl_Position = vec4(screen, -1.0, 1.0);
}
#else
void main()
{
    screen = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    gl_Position = vec4(screen, 1.0, 1.0);
}
#endif
