using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Text;

public class LineBreaksTests
{
    /// <summary>"|" marks every place where a line may start.</summary>
    [Theory]
    [InlineData("Hello |world")]
    [InlineData("two  |spaces |here")]
    [InlineData("one\u00A0two |three")]                 // no-break space glues
    [InlineData("zero\u200B|width")]                    // zero-width space is an opportunity
    [InlineData("오늘 |당신의 |운세")]                    // Korean breaks at spaces only
    [InlineData("今|日|は|「大|吉」|で|す。")]           // never before 」。, never after 「
    [InlineData("你|好，|世|界！")]
    [InlineData("Orivane|的|运|势")]
    [InlineData("(你|好)")]
    [InlineData("“大|吉”|で|す")]
    [InlineData("วัน|นี้|เป็น|วัน|ที่|ดี")]               // Thai at dictionary word boundaries
    [InlineData("ดวง|ของ|คุณ |วัน|นี้")]
    [InlineData("आज |आपकी |किस्मत")]
    public void Opportunities(string marked)
    {
        var text = marked.Replace("|", "");
        var expected = new List<int>();
        for (int i = 0, at = 0; i < marked.Length; i++)
            if (marked[i] == '|') expected.Add(at); else at++;

        var ok = LineBreaks.Opportunities(text);
        var found = Enumerable.Range(1, text.Length - 1).Where(i => ok[i]).ToList();
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData("क्षत्रिय", "क्ष|त्रि|य")]         // virama-joined consonants stay in their conjunct
    [InlineData("নক্ষত্র", "ন|ক্ষ|ত্র")]
    [InlineData("ที่นี่", "ที่|นี่")]
    [InlineData("Việt", "V|i|ệ|t")]
    [InlineData("Vie\u0323\u0302t", "V|i|e\u0323\u0302|t")]   // decomposed marks stay on their letter
    public void Cluster_boundaries(string text, string marked)
    {
        Assert.Equal(text, marked.Replace("|", ""));
        var ok = LineBreaks.ClusterBoundaries(text);
        var expected = new List<int>();
        for (int i = 0, at = 0; i < marked.Length; i++)
            if (marked[i] == '|') expected.Add(at); else at++;
        Assert.Equal(expected, Enumerable.Range(1, text.Length - 1).Where(i => ok[i]));
    }
}
