// Lays down only where each surface lies, before any is washed, so that each pixel is washed once, by the surface that shows there.
void main()
{
}
