// Only the depths of the surfaces, laid down before they are painted, so that each pixel is painted once.
void main()
{
}
