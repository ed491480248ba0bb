in vec2 uv;
in vec4 pigment;
uniform sampler2D picture;
out vec4 colour;

void main()
{
    colour = texture(picture, uv, -0.4) * pigment;
}
