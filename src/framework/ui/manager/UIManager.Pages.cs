using Velm.Core;

namespace Hairpin.Game;

internal sealed partial class UIManager
{
    private readonly IntrusiveList<UIPage> pages = [];
    private bool isAnnouncingExit;

    public UIPage? ActivePage { get; private set; }

    /// <summary>The page that was left by the last change by name.</summary>
    public UIPage? PreviousPage { get; private set; }

    public string ActivePageName => ActivePage?.Owner.Name ?? "";
    public string PreviousPageName => PreviousPage?.Owner.Name ?? "";

    public void AddPage(UIPage page) => pages.Add(page);

    public void RemovePage(UIPage page)
    {
        pages.Remove(page);
        if (ActivePage == page)
            ActivePage = null;
        if (PreviousPage == page)
            PreviousPage = null;
    }

    public UIPage? GetPage(string name) => pages.FirstOrDefault(page => page.Owner.Name == name);

    /// <summary>An unknown name leaves no page showing.</summary>
    public void GoToPage(string name)
    {
        PreviousPage = ActivePage;
        GoToPage(GetPage(name));
    }

    public void GoToPage(UIPage? page)
    {
        UIPage? left = ActivePage;
        AnnounceExit();

        // The handler may have gone to another page, which has to be left in its turn.
        if (ActivePage != left)
            AnnounceExit();
        ActivePage?.Owner.SetActive(false);
        ActivePage = page is not null && pages.Contains(page) ? page : null;
        ActivePage?.Owner.SetActive(true);
    }

    private void AnnounceExit()
    {
        if (isAnnouncingExit)
            return;

        isAnnouncingExit = true;
        ActivePage?.onExit.Invoke(ActivePage);
        isAnnouncingExit = false;
    }
}
