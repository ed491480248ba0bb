// What every shader knows of the frame. Renderer.Air.cs fills it, field for field.
layout(std140) uniform Air
{
    mat4 projection;
    vec3 eye;       float time;
    vec3 paper;     float mistDensity;
    vec3 daylight;  float wind;
    vec3 sun;       float lampCount;
    vec3 forward;   float pixelAngle;
    vec3 right;     float overcast;
    vec3 up;        float lineScale;
    vec4 lens; // xy: the size of a pixel; zw: from a stored depth to one over the true one
    vec4 lampPlaces[6]; // w: one over the reach
    vec4 lampColours[6];
};

uniform sampler3D grainMap; // tiling noise about 0.5: r broad, g medium, b fine, a medium again
uniform sampler2D paperMap; // tiling: r fibres, g tooth, b bristles along x, a blots

const vec3 ink = vec3(0.06, 0.068, 0.09);

float haze(float range)
{
    return 1.0 - exp2(-range * mistDensity);
}

// The light of one lamp at a point, from where it stands (w: one over its reach) and its colour. A zero normal takes it from
// every side.
vec3 warmthOf(vec4 lamp, vec3 colour, vec3 position, vec3 normal, float ragged)
{
    vec3 toward = (lamp.xyz - position) * lamp.w;
    float range = length(toward) + 0.001;
    float near = max(0.0, 1.0 - range * ragged);
    float facing = clamp(0.7 + 0.5 * dot(normal, toward) / range, 0.2, 1.0);
    return colour * (near * near * (2.0 - near) * facing);
}

// The light of all the lamps at a point.
vec3 warmth(vec3 position, vec3 normal, float ragged)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(lampCount); i++) sum += warmthOf(lampPlaces[i], lampColours[i].rgb, position, normal, ragged);
    return sum;
}

// Lamplight lifts the night and stains the day, and never burns a colour out.
vec3 lit(vec3 pigment, vec3 warm)
{
    float strength = max(warm.r, max(warm.g, warm.b)) + 0.0001;
    vec3 hue = warm / strength;
    float share = 1.0 - exp2(-3.6 * strength);
    return mix(pigment * daylight, (pigment + 0.28 * share * (1.0 - pigment) * sqrt(max(pigment, 0.0))) * mix(hue, vec3(1.0), 0.36), share);
}

// The sheet under the picture at a pixel, whose place from -1 to 1 across the screen is given: rgb, how much bare tooth shows
// through the ink; alpha, how much the sheet darkens all, the corners most.
vec4 sheetAt(ivec2 pixel, vec2 screen)
{
    vec2 sheet = texelFetch(paperMap, pixel & 511, 0).rg;
    float corner = dot(screen, screen) * 0.5;
    return vec4(vec3(0.04, 0.038, 0.032) * sheet.g * sheet.g, 1.0 - 0.05 * sheet.r - 0.075 * corner * corner);
}
