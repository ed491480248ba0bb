layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColour;

out vec2 uv;
out vec4 pigment;

void main()
{
    uv = vertexUv;
    pigment = vec4(vertexColour.rgb, 1.0) * vertexColour.a;
    gl_Position = vec4(vertexPosition, 1.0);
}
