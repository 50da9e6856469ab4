/*
 * Loops by relaunching itself: Start clears the texts and starts TypeOut, which adds one character
 * per wait and, as its last act, starts a fresh TypeOut.
 */
using System.Collections;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>Types a hint out one character every 0.35 s into its own text and two more, then starts over.</summary>
public sealed class Typer : Component
{
    public Text _Text = null!;
    public Text? _Text1;
    public Text? _Text2;
    public string TargetMessage = "";

    protected override void Start()
    {
        _Text = GetComponent<Text>()!;
        SetAll("");
        StartCoroutine(TypeOut());
    }

    public IEnumerator TypeOut()
    {
        SetAll("");
        foreach (var c in TargetMessage)
        {
            Append(c);
            yield return new WaitForSeconds(0.35f);
        }
        // A second wait after the last character keeps the full text up for 0.7 s, and gives an
        // empty message a pause before the restart.
        yield return new WaitForSeconds(0.35f);
        StartCoroutine(TypeOut());
    }

    private void SetAll(string s)
    {
        _Text.Content = s;
        if (_Text1 != null) _Text1.Content = s;
        if (_Text2 != null) _Text2.Content = s;
    }

    private void Append(char c)
    {
        _Text.Content += c;
        if (_Text1 != null) _Text1.Content += c;
        if (_Text2 != null) _Text2.Content += c;
    }
}
