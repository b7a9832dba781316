def build():
    return []
EMBLEM_NOTES = {}
