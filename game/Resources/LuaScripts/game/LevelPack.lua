-- Level packs delivered as zips: a zip dropped in the data folder's "LevelPacks" folder (by a
-- download, or by hand), or served as "LevelPacks/LevelPack.zip" by the remote script server of the
-- development loop, is offered on the title; installing unpacks it into the update folder,
-- where its "LevelPack.txt" (and any bundles it carries) shadow the built-in ones from the next
-- scene reset on. A pack is data: scripts in it are left out, since a zip from a download or a
-- friend would otherwise run its code in the game unchecked. An installed zip moves to
-- "LevelPacks/installed", one that cannot be unpacked is renamed ".damaged", so neither is offered
-- again.
local Log = CS.Vek.Log
local Application = CS.Tesvalk.Engine.Application
local Directory = CS.System.IO.Directory

local LevelPack = {}

function LevelPack.folder()
  return Application.persistentDataPath .. "/LevelPacks"
end

-- The first zip waiting in the folder, as its full path and its file name; nil when none.
function LevelPack.offered()
  local folder = LevelPack.folder()
  if not Directory.Exists(folder) then
    return nil
  end
  local files = Directory.GetFiles(folder, "*.zip")
  table.sort(files)
  local path = files[1]
  if path == nil then
    return nil
  end
  return path, path:match("[^/\\]+$")
end

-- With a remote script server set, asks it for "LevelPacks/LevelPack.zip" (beside LuaScripts/); returns the
-- request to poll with LevelPack.take, or nil without a server.
function LevelPack.ask()
  local base = CS.ResManager.RemotLuaUrl
  if base == nil or base == "" then
    return nil
  end
  local request = CS.Tesvalk.Engine.WebRequest.Get(base .. "LevelPacks/LevelPack.zip")
  request.timeout = 5
  request:SendWebRequest()
  return request
end

-- Once the request is done: a served pack that is not the one installed last goes into the
-- LevelPacks folder. True when a new pack is waiting there.
function LevelPack.take(request)
  local bytes = request.responseCode == 200 and request.bytes or nil
  request:Dispose()
  if bytes == nil or #bytes == 0 then
    return false
  end
  local folder = LevelPack.folder()
  Directory.CreateDirectory(folder)
  local path = folder .. "/LevelPack.zip"
  local temp = path .. ".part"
  local f = io.open(temp, "wb")
  if f == nil then
    return false
  end
  f:write(bytes)
  f:close()
  local installed = folder .. "/installed/LevelPack.zip"
  local old = io.open(installed, "rb")
  if old ~= nil then
    old:close()
    if CS.Crypto.MD5File(installed) == CS.Crypto.MD5File(temp) then
      os.remove(temp)
      return false
    end
  end
  os.remove(path)
  os.rename(temp, path)
  Log.Info("level pack LevelPack.zip fetched from the script server", "LevelPack")
  return true
end

-- Unpacks the zip into the update folder; true when it was installed.
function LevelPack.install(path)
  local name = path:match("[^/\\]+$")
  local target = Application.persistentDataPath .. CS.ResManager.UPDATE_DIR
  Directory.CreateDirectory(target)
  local hooks = CS.ZipUtility.UnzipLuaCallback()
  local left = {}
  hooks.OnPreUnzipCB = function(entry)
    if entry.IsFile and entry.Name:lower():match("%.lua$") then
      left[#left + 1] = entry.Name
      return false
    end
    return true
  end
  local unpacked = CS.ZipUtility.UnzipFileByLua(path, target, nil, hooks)
  hooks.OnPreUnzipCB = nil
  if #left > 0 then
    Log.Waring(("the level pack %s carries scripts (%s); a level pack brings levels and assets only, so they were left out"):format(
      name, table.concat(left, ", ")), "LevelPack")
  end
  if not unpacked then
    Log.Waring("the level pack " .. name .. " could not be unpacked; it was renamed " .. name .. ".damaged", "LevelPack")
    os.remove(path .. ".damaged")
    os.rename(path, path .. ".damaged")
    return false
  end
  local installed = LevelPack.folder() .. "/installed"
  Directory.CreateDirectory(installed)
  os.remove(installed .. "/" .. name)
  os.rename(path, installed .. "/" .. name)
  Log.Info("level pack " .. name .. " installed", "LevelPack")
  return true
end

return LevelPack
