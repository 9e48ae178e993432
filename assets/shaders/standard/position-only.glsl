// The vertex stage of a pass that needs nothing but an object's shape.
#ifdef VERTEX
void main()
{
    gl_Position = clipPosition();
}
#endif
