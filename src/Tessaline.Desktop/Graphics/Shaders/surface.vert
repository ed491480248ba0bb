layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec4 vertexColour;
layout(location = 3) in vec4 vertexManner; // snow, grain, contour, glow
layout(location = 4) in float vertexSway;

uniform mat4 model;
uniform mat4 normalTurn;
uniform vec4 tint;

// The depths are laid by another program first, and each surface must come out at the very same depth again.
invariant gl_Position;

out vec4 place;  // in the world; w: snow
out vec4 facing; // the normal; w: glow
out vec4 spot;   // in the grain, which is fixed to the mesh; w: how many grains make a unit
out vec4 pigment;

void main()
{
    vec3 p = (model * vec4(vertexPosition, 1.0)).xyz;

    // The same gusts as View.Swayed, which moves the outlines.
    float phase = time * 1.1 + p.x * 0.35 + p.z * 0.27;
    p += vec3(0.7 * sin(phase) + 0.3 * sin(phase * 2.3 + p.y), 0.0, 0.4 * sin(phase * 0.8 + 1.7)) * (vertexSway * wind);

    float grains = 1.0 / max(vertexManner.y, 0.01);
    place = vec4(p, vertexManner.x);
    facing = vec4(normalize(mat3(normalTurn) * vertexNormal + vec3(0.0, 1e-9, 0.0)), vertexManner.w);
    spot = vec4(vertexPosition * grains, grains / length(model[1].xyz));
    pigment = vec4(vertexColour.rgb * tint.rgb, vertexColour.a);
    gl_Position = projection * vec4(p, 1.0);
}
