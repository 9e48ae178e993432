// Draws the surface that was included before it, as it is.
#ifdef VERTEX
void main()
{
    surfaceVertex();
}
#else
void main()
{
    oColour = surfaceColour();
}
#endif
