/// <summary>A menu item that left and right change (a value, a tab), besides being chosen.</summary>
public interface ISideways
{
    void Shift(int direction);
}
