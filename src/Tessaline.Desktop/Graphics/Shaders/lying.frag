// Where a surface that is coming in or going has not yet come, or has gone, and it lies close over another, the other's depth is
// taken up to it, for the shade in hollows only: the gaps between its patches are no hollows. Colour is not written.
uniform sampler2D depthMap; // the depths as the surfaces were painted
out vec4 colour;

// How far behind it the surface under it may lie, as a share of its distance.
const float closeBehind = 0.15;

void main()
{
    float painted = lens.z + lens.w * texelFetch(depthMap, ivec2(gl_FragCoord.xy), 0).r;
    float own = lens.z + lens.w * gl_FragCoord.z;
    if (own > painted * (1.0 + closeBehind)) discard; // what shows there stands well back: that is a gap
    colour = vec4(0.0);
}
